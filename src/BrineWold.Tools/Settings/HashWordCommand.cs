using System.Globalization;
using System.Text;
using BrineWold.Shell;

namespace BrineWold.Tools.Settings;

/// <summary>
/// "hash-word": reads one word from standard input and prints its salted hash in the form that
/// content/settings.json keeps for the tester words. With <c>--check HASH</c> it tells instead
/// whether the word is the one behind HASH. The word is read from standard input, never from the
/// command line, so it stays out of shell history and process lists; typed at a terminal it is not
/// echoed.
/// <code>
/// dotnet run --project src/BrineWold.Tools -- hash-word &lt; word.txt
/// dotnet run --project src/BrineWold.Tools -- hash-word --check 'pbkdf2-sha256$600000$...'
/// </code>
/// </summary>
public static class HashWordCommand
{
    public const string Summary = "hash a tester word read from standard input for content/settings.json";

    /// <param name="readWord">Gives the word's line, or null at the end of input.</param>
    public static int Run(string[] args, Func<string?> readWord, TextWriter output, TextWriter errors)
    {
        var iterations = WordHash.DefaultIterations;
        string? check = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    PrintHelp(output);
                    return 0;
                case "--iterations" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out iterations) || iterations < 1)
                    {
                        errors.WriteLine("hash-word: --iterations needs a whole number of at least 1");
                        return 2;
                    }
                    break;
                case "--check" when i + 1 < args.Length:
                    check = args[++i];
                    break;
                default:
                    // A word given here has already landed in the shell's history; refuse it without
                    // repeating it on screen.
                    errors.WriteLine(args[i].StartsWith('-')
                        ? $"hash-word: unknown option '{args[i]}'"
                        : "hash-word: the word is read from standard input, not from the command line");
                    return 2;
            }
        }

        // The login trims what the tester types, so blanks around the word can never be part of it.
        var word = (readWord() ?? "").Trim();
        if (word.Length == 0)
        {
            errors.WriteLine("hash-word: no word on standard input");
            return 2;
        }

        if (check is not null)
        {
            if (!WordHash.IsWellFormed(check))
            {
                errors.WriteLine("hash-word: the hash given to --check is not of the form pbkdf2-sha256$iterations$salt$hash");
                return 2;
            }
            var matches = WordHash.Matches(check, word);
            output.WriteLine(matches ? "matches" : "does not match");
            return matches ? 0 : 1;
        }

        output.WriteLine(WordHash.Create(word, iterations));
        errors.WriteLine($"hash-word: {word.Length} characters hashed; put the line above into content/settings.json");
        return 0;
    }

    /// <summary>Reads a line from the console without echoing it, or plainly when input is redirected.</summary>
    public static string? ReadConsoleWord()
    {
        if (Console.IsInputRedirected)
            return Console.In.ReadLine();
        Console.Error.Write("word (not shown): ");
        var typed = new StringBuilder();
        while (true)
        {
            var key = Console.ReadKey(intercept: true);
            if (key.Key == ConsoleKey.Enter)
                break;
            if (key.Key == ConsoleKey.Backspace)
            {
                if (typed.Length > 0)
                    typed.Length--;
                continue;
            }
            if (!char.IsControl(key.KeyChar))
                typed.Append(key.KeyChar);
        }
        Console.Error.WriteLine();
        return typed.ToString();
    }

    private static void PrintHelp(TextWriter output)
    {
        output.WriteLine("hash-word [--iterations N]   read a word from standard input, print its hash for content/settings.json");
        output.WriteLine("hash-word --check HASH       read a word from standard input, say whether it is the word behind HASH (exit 0 or 1)");
        output.WriteLine($"  the default iteration count is {WordHash.DefaultIterations}; the word is never taken from the command line");
    }
}
