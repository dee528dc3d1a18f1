/*
 * Pairs a material with a count, both changeable after construction.
 */
using Engine.Rendering;

public class MaterialsOnScene(Material material, int counter)
{
    public Material Material = material;
    public int Count = counter;
}
