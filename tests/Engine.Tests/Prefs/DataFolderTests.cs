/*
 * Tests how DataFolder.Resolve chooses and creates the data folder. Environment variables come
 * from a delegate over a dictionary and the expected paths lie in a temp folder, so the user's own
 * settings and home are left out of it.
 */
using Engine.Prefs;

namespace Engine.Tests.Prefs;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Paths are relative to the temp folder; "" stands for an unset variable.
    [Theory]
    [InlineData("override/deep", "xdg", "home", "override/deep")]
    [InlineData("", "xdg", "home", "xdg/Snake")]
    [InlineData("", "", "home", "home/.local/share/Snake")]
    [InlineData("", "relative-xdg", "home", "home/.local/share/Snake")]
    public void The_xdg_layout_picks_the_override_then_xdg_data_home_then_the_home_folder(
        string overrideDir, string xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            // A relative XDG_DATA_HOME must be ignored, so that case passes the bare name.
            ["XDG_DATA_HOME"] = xdgDataHome switch { "" => null, "relative-xdg" => xdgDataHome, _ => _folder.File(xdgDataHome) },
            ["HOME"] = _folder.File(home),
        };

        // An empty override is passed as null, which makes Resolve go on to the variables. An
        // override is used as it is, without the app name added.
        string resolved = DataFolder.Resolve("Snake", overrideDir.Length == 0 ? null : _folder.File(overrideDir),
            name => environment.GetValueOrDefault(name), useXdgLayout: true);

        Assert.Equal(Path.GetFullPath(_folder.File(expected)), resolved);
        // Resolving also creates the folder, including missing parents such as .local/share.
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void An_app_folder_name_that_is_not_one_plain_name_is_refused(string appFolderName)
    {
        // A usable override is given here, so the name must be checked even when it would not
        // become part of the path.
        Assert.ThrowsAny<ArgumentException>(() => DataFolder.Resolve(appFolderName, _folder.Path));
    }
}
