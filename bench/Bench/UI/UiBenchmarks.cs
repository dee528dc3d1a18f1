using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Bench.UI;

/// <summary>Layout and draw-list building of the 1,000-element <see cref="UiScreen"/>. "Nothing changed" is the common
/// frame; the others change one label, or switch objects outside every canvas as a mission's enemies and pooled
/// sounds do each frame (about a hundred in the bank), which must cost the canvases nothing. Headless, a mission's frame
/// skips the filling; <see cref="Mission.MissionFrameBenchmark"/> prices that.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    const int OutsideObjects = 100;
    Text changing = null!;
    readonly List<GameObject> outside = [];
    int counter;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        changing = UiScreen.Build();
        for (var i = 0; i < OutsideObjects; i++)
            outside.Add(new GameObject("Outside"));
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
        return DrawnUi.Commands();
    }

    /// <summary>The same with one label's text changed: that label is laid out again and its canvas rebatched.</summary>
    [Benchmark]
    public int LayoutAndDrawListOneTextChanged()
    {
        changing.text = (counter++ & 1) == 0 ? "changed" : "changed again";
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        return DrawnUi.Commands();
    }

    /// <summary>The nothing-changed frame after objects outside every canvas switched off or on.</summary>
    [Benchmark]
    public int LayoutAndDrawListObjectsOutsideSwitched()
    {
        var active = (counter++ & 1) == 0;
        foreach (var go in outside)
            go.SetActive(active);
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        return DrawnUi.Commands();
    }
}
