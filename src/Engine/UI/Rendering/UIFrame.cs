namespace Engine.UI;

/// <summary>The UI's place in the frame: canvases fit the screen and layout runs before rendering; the draw list
/// is filled at the render stage.</summary>
static class UIFrame
{
    internal static void Install()
    {
        Runtime.AddStage(FrameStage.PreRender, StageOrder.UILayout, UpdateLayout);
        Runtime.AddStage(FrameStage.Render, StageOrder.UIDraw, UIDrawList.Build);
        Runtime.ResetCallbacks += Reset;
    }

    /// <summary>Scales and fits the screen canvases, runs the layouts marked dirty and refreshes widget states.</summary>
    internal static void UpdateLayout()
    {
        foreach (var canvas in Canvas.Enabled)
            canvas.FitToScreen();
        LayoutRebuilder.RebuildDirty();
        Selectable.RefreshInteractability();
    }

    static void Reset()
    {
        Canvas.Enabled.Clear();
        SpriteRenderer.Enabled.Clear();
        LayoutRebuilder.Reset();
        UIDrawList.Reset();
        Selectable.ResetAll();
        EventSystem.ResetAll();
    }
}
