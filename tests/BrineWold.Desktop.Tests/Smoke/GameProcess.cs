/*
 * Starts the game as a child process through the dotnet host and gathers its output and error text
 * line by line while it runs. Run starts it, waits for the end and returns exit code and text;
 * Start hands back a Running, so a test can poll the output and act on the window meanwhile.
 * Whoever calls Start must dispose the Running, which kills a game that is still open.
 */
using System.Diagnostics;
using System.Text;

namespace BrineWold.Desktop.Tests.Smoke;

/// <summary>Runs the real game executable (the build copied next to the tests) and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "BrineWold.Desktop.dll");

    public static Result Run(IEnumerable<string> args, string? display = null, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var game = Start(args, display, environment);
        return game.WaitForExit(timeout);
    }

    /// <summary>Starts the game and returns at once, for a test that acts on the window while it runs.</summary>
    public static Running Start(IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(DllPath);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // The child inherits the test's environment, so without a display the variable has to be
        // removed, or a developer's own desktop would be used.
        if (display is not null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        // Software GL: the virtual display has no GPU, and CI machines have none either.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // Applied last, so a test's values win over the ones set above.
        if (environment is not null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        return new Running(Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start"));
    }

    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _output = new();
        private readonly StringBuilder _errors = new();

        internal Running(Process process)
        {
            _process = process;
            // The game sees end of input at once instead of waiting on a pipe nobody writes to.
            process.StandardInput.Close();
            // Null data marks the end of the stream. The handlers run on other threads, so each
            // builder is locked while it is written, and Output takes the same lock to read.
            process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_output) _output.AppendLine(e.Data); };
            process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_errors) _errors.AppendLine(e.Data); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public string Output
        {
            get { lock (_output) return _output.ToString(); }
        }

        /// <summary>Waits until the game has printed a line containing <paramref name="text"/>; false if it quit or the time ran out first.</summary>
        public bool WaitForOutput(string text, TimeSpan timeout)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < timeout)
            {
                if (Output.Contains(text)) return true;
                // Looks once more, because the line may have arrived between the check above and
                // the exit.
                if (_process.HasExited) return Output.Contains(text);
                Thread.Sleep(50);
            }
            return false;
        }

        public Result WaitForExit(TimeSpan? timeout = null)
        {
            if (!_process.WaitForExit(timeout ?? TimeSpan.FromSeconds(120)))
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
                throw new TimeoutException($"The game did not quit in time.\nOutput:\n{Output}\nErrors:\n{_errors}");
            }
            // The timed wait can return before the redirected output has been handled to its end;
            // the wait without a limit also waits for that, so the result holds the last lines.
            _process.WaitForExit();
            lock (_errors) return new Result(_process.ExitCode, Output, _errors.ToString());
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
            _process.Dispose();
        }
    }
}
