/// <summary>A trigger under a bomb that pushes it clear of fruit, sideways and vertically, so that they can be told apart.</summary>
public class BombRepel : Component
{
    public float bombRepelForce = 6;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Get<Fruit>() is not { } fruit || fruit.IsSkewered())
            return;

        var away = (Node.Position - fruit.Node.Position) with { Z = 0 };
        Node.Parent?.Get<Body>()?.AddForce(away.Unit() * bombRepelForce);
    }
}
