using Jitter2.Dynamics;

namespace Orchavel.Engine;

/// <summary>
/// The solver's bodies that bodies of the game have left, for the next bodies to take. A new one grows its sets of contacts
/// and neighbours at its first touches; one taken again keeps the room that they have grown, so that a step in which nothing
/// new is made allocates nothing.
/// </summary>
internal sealed class SpareBodies(Jitter2.World solver)
{
    private readonly Stack<RigidBody> spares = [];

    /// <summary>A body without shapes, to be given its motion, mass, place and shapes.</summary>
    public RigidBody Take() => spares.TryPop(out var rigid) ? rigid : solver.CreateRigidBody();

    /// <summary>Strips a body of its shapes and contacts and leaves it static, where it touches nothing and the step passes it by.</summary>
    public void Return(RigidBody rigid)
    {
        while (rigid.Shapes.Count > 0)
            rigid.RemoveShape(rigid.Shapes[0], MassInertiaUpdateMode.Preserve);

        rigid.ClearContactCache();
        rigid.MotionType = MotionType.Static;
        spares.Push(rigid);
    }
}
