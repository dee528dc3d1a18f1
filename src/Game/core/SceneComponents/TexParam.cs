/*
 * Keeps four independent texture lists, one per map, empty at first.
 */
using Engine.Rendering;

public class TexParam
{
    public List<Texture2D> Albedo = [];
    public List<Texture2D> Normal = [];
    public List<Texture2D> Metallic = [];
    public List<Texture2D> Emission = [];
}
