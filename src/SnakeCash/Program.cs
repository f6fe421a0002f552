/*
 * Reads the options, loads an input script when one is named, and passes both to the game with the
 * desktop platform. Help exits with 0; bad options or a malformed script give a short message and
 * 2.
 */
using Engine.Automation;
using SnakeCash;
using SnakeGame;

// Before any thread of the window's libraries allocates.
Engine.Desktop.NativeHeap.Configure();

GameOptions options;
InputScript? script = null;
try
{
    options = GameOptions.Parse(args);
    if (options.ShowHelp)
    {
        Console.WriteLine(GameOptions.Usage);
        return 0;
    }
    if (options.ScriptPath is not null) script = InputScript.Load(options.ScriptPath);
}
catch (Exception ex) when (ex is OptionsException or ScriptFormatException)
{
    Console.Error.WriteLine($"SnakeCash: {ex.Message}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}
return GameApp.Run(options, script, DesktopPlatform.Create());
