namespace Orchavel.Playtest;

/// <summary>The game's scene with the menu put away, where fruit and bombs from the real pools are set up for the pointer.</summary>
public sealed class PracticeYard
{
    /// <summary>Long enough for a fruit's colliders to come on, and for the blades to be back at rest.</summary>
    private const float SettleSeconds = 0.8f;

    private readonly Driver driver;
    private readonly List<SliceObject> placed = [];

    public PracticeYard(Driver driver)
    {
        this.driver = driver;
        if (!driver.RunUntil(() => BladeManager.Instance is { Left: not null, Right: not null } && !SceneManager.Required.m_transitioning))
            throw new InvalidOperationException("The game did not get as far as holding two blades.");

        driver.RunFor(1);
        SceneManager.Required.m_currentScene?.SetActive(false);
    }

    public static Blade BladeIn(Side hand) => (hand == Side.Right ? BladeManager.Instance?.Right : BladeManager.Instance?.Left)!;

    /// <summary>The place that appears at a point of the view, so many metres from the eye.</summary>
    public static Vector3 PlaceAt(Vector2 viewPoint, float distance) => Graphics.Camera!.RayThrough(viewPoint).At(distance);

    /// <summary>Whether a blade has touched the object since it was hung up. Each outcome leaves a trace; a spent delay ends below zero.</summary>
    public static bool WasTouched(SliceObject thing) =>
        !thing.IsActive() || thing.IsSkewered() || thing.Node.Layer == Layers.BombReflected
        || thing.delayBeforeLeftCanSlice != 0 || thing.delayBeforeRightCanSlice != 0;

    /// <summary>Throws a hanging object so that it passes the place where it hung, with a velocity, after so many seconds.</summary>
    public static void Throw(SliceObject thing, Vector3 velocity, float seconds)
    {
        var body = thing.m_rigidBody!;
        body.Position = StartOfThrow(thing, velocity, seconds);
        (thing.currentThrust, body.Velocity) = (thing.upThrust, velocity - Acceleration(thing) * seconds);
    }

    /// <summary>Where <see cref="Throw"/> would put the object.</summary>
    public static Vector3 StartOfThrow(SliceObject thing, Vector3 velocity, float seconds) =>
        thing.Node.Position + (Acceleration(thing) * seconds / 2 - velocity) * seconds;

    /// <summary>Hangs a fruit of any everyday kind in the air.</summary>
    public Fruit HangFruit(Vector3 place) => Hang<Fruit>(SceneManager.Required.m_fruitPooler.GetRandomInstance(), place);

    public Bomb HangBomb(Vector3 place) => Hang<Bomb>(SceneManager.Required.m_bombPooler.GetObjectInstance("bomb"), place);

    public void Settle() => driver.RunFor(SettleSeconds);

    /// <summary>Lets go of the buttons and takes everything away.</summary>
    public void Clear()
    {
        driver.Release(Keys.MouseLeft | Keys.MouseRight);
        BladeManager.Required.ResetBlades();
        FruitHalvesManager.Required.CleanupFruit();
        placed.ForEach(thing => thing.Recycle());
        placed.Clear();
        driver.RunFrames();
    }

    private static Vector3 Acceleration(SliceObject thing) => Physics.Gravity + Vector3.UnitY * thing.upThrust / thing.m_rigidBody!.Mass;

    private T Hang<T>(Node? node, Vector3 place) where T : SliceObject
    {
        var thing = node?.Get<T>() ?? throw new InvalidOperationException($"The pool has no {typeof(T).Name}.");
        node.SetPose(place, Rotations.Around(Dice.Direction(), Dice.Between(0, 360)));
        node.LocalScale = new Vector3(Stage.FruitScale);
        node.Restart();
        thing.delayBeforeLeftCanSlice = thing.delayBeforeRightCanSlice = 0;
        thing.currentThrust = -Physics.Gravity.Y * thing.m_rigidBody!.Mass;
        placed.Add(thing);
        return thing;
    }
}
