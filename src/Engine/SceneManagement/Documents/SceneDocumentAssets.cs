using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.SceneManagement.Documents;

/// <summary>
/// Assets written in the scene document format, for Resources and asset bundles: ".prefab" files hold one object
/// (as in a scene document's "objects") and load as a template; ".mat" files hold a material
/// ({"shader": name, "color": colour, "mainTexture": picture path, "floats": {...}, "colors": {...}}); ".controller" files hold an animator
/// controller (<see cref="AnimatorControllerDocument"/>); ".anim" files hold an animation clip (<see cref="AnimationClipDocument"/>);
/// ".sprite" files frame a picture of the resources for nine-slicing ({"texture": path, "border": [left, bottom, right, top]}).
/// </summary>
public static class SceneDocumentAssets
{
    static bool registered;

    /// <summary>Adds the ".prefab", ".mat", ".controller", ".anim", ".sprite" and ".png" loaders once per process.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        Resources.RegisterLoader<GameObject>([".prefab"], static (name, stream) =>
            SceneDocumentReader.ReadTemplate(DocumentReadAhead.Take<JObject>(name) ?? ReadObject(name, stream), name));
        Resources.RegisterLoader<Material>([".mat"], static (name, stream) => ReadMaterial(ReadObject(name, stream), name));
        Resources.RegisterLoader<Animation.AnimatorController>([".controller"], static (name, stream) => AnimatorControllerDocument.Read(ReadObject(name, stream), name));
        Resources.RegisterLoader<Animation.AnimationClip>([".anim"], static (name, stream) => AnimationClipDocument.Read(ReadObject(name, stream), name, name));
        Resources.RegisterLoader<Texture2D>([".png"], static (name, stream) => ReadPicture(name, stream));
        // Before the picture's own loader, so a framed sprite beside its picture is the one a load finds.
        Resources.RegisterLoader<Sprite>([".sprite"], static (name, stream) => ReadFramedSprite(ReadObject(name, stream), name));
        // An icon asked for as a sprite is the whole picture, pivot in its centre.
        Resources.RegisterLoader<Sprite>([".png"], static (name, stream) => ReadPicture(name, stream) is { } picture
            ? Sprite.Create(picture, new Rect(0f, 0f, picture.width, picture.height), new Vector2(0.5f, 0.5f))
            : null);
    }

    // A picture that does not read is logged by the texture and gives none.
    static Texture2D? ReadPicture(string name, Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        var texture = new Texture2D(1, 1) { name = Path.GetFileNameWithoutExtension(name) };
        return texture.LoadImage(bytes.ToArray()) ? texture : null;
    }

    static Sprite? ReadFramedSprite(JObject document, string where)
    {
        var path = document["texture"] is JValue { Type: JTokenType.String } texture
            ? (string)texture!
            : throw new SceneDocumentException($"{where}.texture: expected the resource path of a picture.");
        var picture = Resources.Load<Texture2D>(path)
            ?? throw new SceneDocumentException($"{where}.texture: there is no picture \"{path}\" under the resources.");
        var border = document["border"] is { } value ? SceneFieldWriter.ReadValue<Vector4>(value, $"{where}.border") : Vector4.Zero;
        return Sprite.Create(picture, new Rect(0f, 0f, picture.width, picture.height), new Vector2(0.5f, 0.5f), border: border);
    }

    /// <summary>A material from its document form; unknown keys and bad values are errors naming <paramref name="where"/>.</summary>
    public static Material ReadMaterial(JObject document, string where)
    {
        var material = new Material { name = (string?)document["name"] ?? Path.GetFileNameWithoutExtension(where) };
        var writer = new SceneFieldWriter(_ => null);
        foreach (var (key, value) in document)
        {
            switch (key)
            {
                case "name":
                    break;
                case "shader":
                    material.shader = value?.Type == JTokenType.String
                        ? Shader.Find((string)value!)
                        : throw new SceneDocumentException($"{where}.shader: expected a shader name.");
                    break;
                case "color" or "renderQueue":
                    writer.Write(material, new JObject { [key] = value }, where);
                    break;
                case "mainTexture":
                    material.mainTexture = ReadTexture(value, $"{where}.mainTexture");
                    break;
                case "colors":
                    foreach (var (property, color) in Section(value, where, key))
                        material.SetColor(property, SceneFieldWriter.ReadValue<Color>(color!, $"{where}.colors.{property}"));
                    break;
                case "floats":
                    foreach (var (property, number) in Section(value, where, key))
                        material.SetFloat(property, SceneFieldWriter.ReadValue<float>(number!, $"{where}.floats.{property}"));
                    break;
                default:
                    throw new SceneDocumentException($"{where}: a material has no key \"{key}\".");
            }
        }
        return material;
    }

    static Texture2D ReadTexture(JToken? value, string where) =>
        value is JValue { Type: JTokenType.String } path
            ? Resources.Load<Texture2D>((string)path!) ?? throw new SceneDocumentException($"{where}: there is no picture \"{path}\" under the resources.")
            : throw new SceneDocumentException($"{where}: expected the resource path of a picture.");

    static JObject Section(JToken? value, string where, string key) =>
        value as JObject ?? throw new SceneDocumentException($"{where}.{key}: expected an object.");

    static JObject ReadObject(string name, Stream stream)
    {
        using var reader = new StreamReader(stream);
        try
        {
            return JObject.Parse(reader.ReadToEnd());
        }
        catch (JsonException e)
        {
            throw new SceneDocumentException($"{name}: not a JSON object ({e.Message}).");
        }
    }
}
