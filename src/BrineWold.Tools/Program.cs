/*
 * Runs the content tool named by the first argument, hands it the remaining arguments and returns
 * its result as the exit code of the process. Without arguments the help is printed and the exit
 * code is 0. An unknown command puts a message on standard error, prints the help and exits with
 * 2.
 */
using BrineWold.Tools.Generate;
using BrineWold.Tools.Lint;
using BrineWold.Tools.Settings;
using BrineWold.Tools.Story;

// Content tools. Each command is a small class; this file only picks one.
var command = args.Length > 0 ? args[0] : "--help";
var rest = args.Skip(1).ToArray();
switch (command)
{
    case "compile":
        return CompileCommand.Run(rest, Console.Out);
    case "lint":
        return LintCommand.Run(rest, Console.Out);
    case "generate":
        return GenerateCommand.Run(rest);
    case "hash-word":
        // The word reader is passed as a delegate, so it is called only after Run has accepted the
        // options.
        return HashWordCommand.Run(rest, HashWordCommand.ReadConsoleWord, Console.Out, Console.Error);
    case "--help" or "-h" or "help":
        PrintHelp();
        return 0;
    default:
        Console.Error.WriteLine($"unknown command '{command}'");
        PrintHelp();
        return 2;
}

static void PrintHelp()
{
    Console.WriteLine("BrineWold content tools");
    Console.WriteLine("  compile [CONTENT_DIR]   compile content/story/*.story into the story and chapter tables in content/CSV");
    Console.WriteLine("  lint [CONTENT_DIR]      check the story tables, chapter tables and the assets they name (default: content/)");
    Console.WriteLine("  generate [--only CAT]   " + GenerateCommand.Summary + " (generate --help for options)");
    Console.WriteLine("  hash-word [--check H]   " + HashWordCommand.Summary);
}
