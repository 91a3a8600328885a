namespace Orchavel.Engine;
public abstract class Collider : Component { }
public sealed class PhysicsWorld : IDisposable { internal void Step() { _ = this; } internal void ShowBodiesAhead(float s) { _ = this; } public void Dispose() { } }
