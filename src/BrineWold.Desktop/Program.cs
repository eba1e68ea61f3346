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

Console.WriteLine("The BrineWold window is not built yet.");
return 0;
