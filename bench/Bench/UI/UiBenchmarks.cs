using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Bench.UI;

/// <summary>Layout and draw-list building of the 1,000-element <see cref="UiScreen"/>. "Nothing changed" is the common
/// frame; the other changes one label.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    Text changing = null!;
    int counter;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        changing = UiScreen.Build();
        Runtime.Tick(0.016f);
        Runtime.Tick(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A frame's UI work when nothing changed: canvas fitting, the layout check and the draw-list check.</summary>
    [Benchmark(Baseline = true)]
    public int LayoutAndDrawListNothingChanged()
    {
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        return UIDrawList.batches.Count;
    }

    /// <summary>The same with one label's text changed: that label is laid out again and its canvas rebatched.</summary>
    [Benchmark]
    public int LayoutAndDrawListOneTextChanged()
    {
        changing.text = (counter++ & 1) == 0 ? "changed" : "changed again";
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        return UIDrawList.batches.Count;
    }
}
