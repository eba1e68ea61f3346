using BrineWold.Desktop;
using BrineWold.Desktop.Launch;

var parsed = LaunchOptionsParser.Parse(args);
if (!parsed.Ok)
{
    Console.Error.WriteLine($"BrineWold: {parsed.Error}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}

var options = parsed.Options!;
if (options.Help)
{
    Console.WriteLine(LaunchOptionsParser.Usage);
    return 0;
}

string? content = ContentLocator.Find(options.ContentDir, AppContext.BaseDirectory);
if (content is null)
{
    Console.Error.WriteLine(options.ContentDir is null
        ? "BrineWold: no content folder found above " + AppContext.BaseDirectory + "; pass --content DIR"
        : $"BrineWold: the content folder '{options.ContentDir}' does not exist");
    return 2;
}

using var game = new BrineWoldGame(options, content);
// Ctrl+C in the terminal closes the window the ordinary way, so the quit moment (and its save) still happens.
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    game.Exit();
};
game.Run();
return game.ExitCode;
