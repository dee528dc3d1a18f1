using Engine.Rendering;

/// <summary>The material of a camera image effect, and what an effect without a shader does: warn and switch off.</summary>
public static class ImageEffectMaterial
{
    public const string Name = "ImageEffectMaterial";

    /// <summary>A material from <paramref name="shader"/>; without one, <paramref name="owner"/> warns and disables itself.</summary>
    public static Material? Create(Behaviour owner, Shader? shader)
    {
        if (shader is not null)
            return new Material(shader) { name = Name };
        Disable(owner);
        return null;
    }

    public static void Disable(Behaviour owner)
    {
        Debug.LogWarning(owner.name + ": Shader is not assigned. Disabling image effect.");
        owner.enabled = false;
    }
}
