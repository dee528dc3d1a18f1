using Engine;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>A popup controller over the shipped preview popups, driven at 50 frames a second so that each 0.02 s
/// fade wait is one frame.</summary>
public sealed class PopupScene : IDisposable
{
    public const string First = "PopupPreview_First";
    public const string Second = "PopupPreview_Second";
    public const string Overlay = "PopupPreview_Overlay";
    public const float Frame = 0.02f;

    readonly EngineSandbox sandbox = new();

    public PopupScene()
    {
        Application.contentPath = RepositoryPaths.Content;
        var canvas = new GameObject("PopUp", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        Controller = new GameObject("PopupController", typeof(RectTransform)).AddComponent<PopupController>();
        Controller.transform.SetParent(canvas.transform, false);
        Controller.OnPopupCloseEvent += popup => Closed.Add(popup.gameObject.name);
        Controller.OnPopupOpenEvent += popup => Opened.Add(popup.gameObject.name);
    }

    public PopupController Controller { get; }
    public List<string> Closed { get; } = [];
    public List<string> Opened { get; } = [];

    public static void Run(int frames) => EngineSandbox.Tick(frames, Frame);

    /// <summary>Enough frames for any fade to end.</summary>
    public static void Settle() => Run(20);

    public PopupBase Popup(string name) => Controller.GetPopupByName(name)!;

    public void Dispose() => sandbox.Dispose();
}
