/*
 * Checks AudioController through its shared instance in a windowless world: how many sources its
 * effects take, what the two switches do and what reaches the preferences. Each test makes its own
 * TestWorld before asking for AudioController.Ins, and where sounds must really play, the world's
 * asset store is pointed at the shipped folder first.
 */
using SnakeGame;

namespace Game.Tests.Views;

public class AudioControllerTests
{
    /// <summary>The shipped sounds, with the real silent device keeping their lengths.</summary>
    private static TestWorld WithShippedAssets()
    {
        var t = new TestWorld();
        t.World.Assets = new Engine.Resources.AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"));
        return t;
    }

    [Fact]
    public void Ten_effects_at_once_make_ten_sources_and_idle_ones_are_reused()
    {
        using var t = WithShippedAssets();
        var audio = AudioController.Ins;
        for (int i = 0; i < 10; i++) audio.PlayEffect("bomb");
        Assert.Equal(10, audio.effectList.Count);
        t.Tick(120);   // every effect has ended
        audio.PlayEffect("btn_click");
        audio.PlayEffect("win");
        // The click and the win take over two of the ten ended sources, so the count stays at 10
        // instead of reaching 12.
        Assert.Equal(10, audio.effectList.Count);
        Assert.Equal(2, audio.effectList.Count(s => s.IsPlaying));
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_switching_off_pauses_what_plays()
    {
        using var t = WithShippedAssets();
        var audio = AudioController.Ins;
        audio.PlayEffect("win");
        audio.SoundSwitch = false;
        Assert.False(audio.effectList[0].IsPlaying);
        audio.PlayEffect("bomb");
        // The bomb adds no source while sound is off: the one left is the paused win.
        Assert.Single(audio.effectList);
        Assert.Equal("False", t.World.Prefs.GetString(AudioController.KeySound));
        Assert.False(AudioController.Ins.SoundSwitch);
    }

    [Fact]
    public void Switching_music_on_starts_the_menu_track_and_the_stored_volume_applies_to_what_follows()
    {
        using var t = WithShippedAssets();
        var audio = AudioController.Ins;
        audio.PlayBgm("jungle_race");
        audio.MusicSwitch = false;
        Assert.False(audio.bgmAudio!.IsPlaying);
        audio.Sound = 0.3f;
        audio.MusicSwitch = true;
        audio.PlayEffect("bomb");

        // The track was jungle_race before the switch went off, so turning it on does not resume
        // that one.
        Assert.Equal("ambient_futuristic", audio.currentBgm);
        Assert.True(audio.bgmAudio.IsPlaying);
        Assert.Equal(0.3f, audio.bgmAudio.Volume);
        Assert.Equal(0.3f, audio.effectList[0].Volume);
        Assert.Equal(0.3f, t.World.Prefs.GetFloat(AudioController.KeyVolume));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData("FALSE", false)]
    public void Switches_read_back_without_regard_to_case(string? stored, bool on)
    {
        using var t = new TestWorld();
        // Null leaves the key unwritten, which covers the default: music is on until something is
        // stored.
        if (stored is not null) t.World.Prefs.SetString(AudioController.KeyMusic, stored);
        Assert.Equal(on, AudioController.Ins.MusicSwitch);
    }
}
