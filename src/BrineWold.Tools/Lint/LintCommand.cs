namespace BrineWold.Tools.Lint;

public static class LintCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        output.WriteLine("lint: not ready yet");
        return 0;
    }
}
