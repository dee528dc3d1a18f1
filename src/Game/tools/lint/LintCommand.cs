/// <summary>The developer command that lints a content folder: the faults, then the types no document names.</summary>
public static class LintCommand
{
    /// <summary>0 when the content has no fault, 1 otherwise, 2 for a bad command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 1 || !Directory.Exists(args[0]))
        {
            errors.WriteLine("usage: lint CONTENT_FOLDER");
            return 2;
        }
        Application.contentPath = Path.GetFullPath(args[0]);
        var report = ContentLint.Run();
        foreach (var fault in report.Faults)
            errors.WriteLine(fault);
        output.WriteLine($"{report.Faults.Count} faults");
        output.WriteLine($"component types no document names ({report.UnnamedComponents.Count}): " + string.Join(", ", report.UnnamedComponents));
        output.WriteLine($"tasks no tree names ({report.UnnamedTasks.Count}): " + string.Join(", ", report.UnnamedTasks));
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
