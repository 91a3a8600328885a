namespace Orchavel.Content;

/// <summary>The guts references, from which the mesh slicer takes the material of a cut face.</summary>
public static class FruitGuts
{
    /// <summary>The scene's holder of all of them, which switches itself off once the scene has found them.</summary>
    public static Node Build()
    {
        var holder = new Node("FruitGuts");
        holder.Add(new FruitGutsLoader());
        foreach (var kind in FruitKinds.WithOwnCuts)
            holder.AddChild(Reference(kind.GutsName, kind.FleshMaterial));

        return holder;
    }

    /// <summary>It has no mesh, and so shows nothing even where it is switched on.</summary>
    public static Node Reference(string name, Material flesh)
    {
        var reference = new Node(name);
        reference.AddChild(MeshSlicer.CAP_HOLDER).Add(new MeshRenderer(flesh));
        return reference;
    }
}
