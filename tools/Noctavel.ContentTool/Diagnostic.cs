namespace Noctavel.ContentTool;

/// <summary>How much a finding matters: errors fail the build, gaps are content still to write.</summary>
public enum Severity
{
    Error,
    Warning,
    Gap,
}

/// <summary>One finding of the compiler, always with the source file and line it is about.</summary>
public sealed record Diagnostic(Severity Severity, string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Severity.ToString().ToLowerInvariant()}: {Message}";
}

/// <summary>Collects the findings of one compile.</summary>
public sealed class Diagnostics
{
    private readonly List<Diagnostic> items = new();

    public IReadOnlyList<Diagnostic> Items => items;

    public IEnumerable<Diagnostic> Errors => items.Where(d => d.Severity == Severity.Error);

    public IEnumerable<Diagnostic> Gaps => items.Where(d => d.Severity == Severity.Gap);

    public IEnumerable<Diagnostic> Warnings => items.Where(d => d.Severity == Severity.Warning);

    public bool HasErrors => items.Any(d => d.Severity == Severity.Error);

    public void Error(string file, int line, string message) => items.Add(new Diagnostic(Severity.Error, file, line, message));

    public void Warning(string file, int line, string message) => items.Add(new Diagnostic(Severity.Warning, file, line, message));

    public void Gap(string file, int line, string message) => items.Add(new Diagnostic(Severity.Gap, file, line, message));

    public void Error(YNode at, string message) => Error(at.File, at.Line, message);

    public void Warning(YNode at, string message) => Warning(at.File, at.Line, message);

    public void Gap(YNode at, string message) => Gap(at.File, at.Line, message);
}
