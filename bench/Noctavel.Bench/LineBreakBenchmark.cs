using BenchmarkDotNet.Attributes;

namespace Noctavel.Bench;

/// <summary>Breaking one bubble's page, as the bubble's font fit does every 0.05 s while it shrinks.</summary>
[MemoryDiagnoser]
public class LineBreakBenchmark
{
    private const string Page = "イヒヒヒ！お客さん、「夜のタクシー」へようこそ。今夜はどちらまで？ちょっと遠回りしちゃう？";

    private static float Measure(string s) => s.Length * 20f;

    [Benchmark]
    public int BreakAPage() => JapaneseLineBreaker.Break(Page, 300f, Measure).Count;
}
