/*
 * Pairs one optional material with a list of meshes, empty at first.
 */
using Engine.Rendering;

public class MatAndMesh
{
    public Material? Material;
    public List<Mesh> Mesh = [];
}
