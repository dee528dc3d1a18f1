using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.SceneDocuments;

/// <summary>A component with one member of every kind a document can set, recording what Awake saw.</summary>
public sealed class DocumentProbe : Behaviour
{
    [Serializable]
    public sealed class Point
    {
        public int Id;
        public Vector3 Position;
    }

    public enum Mood
    {
        Calm,
        Angry,
    }

    public int Count;

    /// <summary>The texts wired calls passed, in order; an empty text for a call without an argument.</summary>
    [NonSerialized] public List<string> Calls = [];

    public void Record(string? text) => Calls.Add(text ?? string.Empty);
    public float Speed;
    public string Label = "";
    public Mood Temper;
    public Vector3 Offset;
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint;
    public List<float> Weights = [];
    public Point[] Points = [];
    public GameObject? Partner;
    public Transform? PartnerTransform;
    public BoxCollider? PartnerBox;
    public Material? Look;
    [NonSerialized] public int Hidden;
    int secret = 0;

    public int Secret => secret;

    public int CountInAwake { get; private set; } = -1;

    protected override void Awake() => CountInAwake = Count;
}
