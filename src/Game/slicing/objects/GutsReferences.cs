/// <summary>The scene objects that tell the mesh slicer what each fruit type looks like inside.</summary>
public static class GutsReferences
{
    /// <summary>Looks under the scene hub's holder, which is normally switched off, and then among the active nodes.</summary>
    public static Node? Find(string name) =>
        SceneManager.Instance?.m_fruitGuts?.FindInTree(name) ?? Scenes.FindNode(name);
}
