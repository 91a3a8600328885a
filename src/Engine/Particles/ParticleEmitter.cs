namespace Orchavel.Engine;

/// <summary>Throws and draws the particles of one style. Its node's scale scales them; deactivation clears them.</summary>
public sealed partial class ParticleEmitter(ParticleStyle style) : Visual
{
    private static readonly PerWorld<Rng> Chance = new(() => new Rng(1));

    private List<Particle> particles = [];
    private double now;
    private float lastDelta;
    private float playedSeconds;
    private float owed;
    private bool hasBurst;
    private Vector3? lastPosition;

    public ParticleStyle Style { get; } = style;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Seconds from <see cref="Play"/> to the first particle.</summary>
    public float StartDelay { get; set; }

    /// <summary>Multiplies the colour of the particles born from now on.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Multiplies the style's steady flow.</summary>
    public float Flow { get; set; } = 1;

    /// <summary>Whether more particles are to come.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || particles.Count > 0;

    public int Count => particles.Count;

    protected internal override int Order => HookOrder.Presentation;

    /// <summary>Starts from the beginning, unless it is playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        (IsPlaying, hasBurst, playedSeconds, owed, lastPosition) = (true, false, 0, 0, null);

        // Room for all that the style keeps in the air at once, so that a steady flow does not grow the list as it goes.
        particles.EnsureCapacity(Style.MostAlive);
    }

    /// <summary>The particles in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            EmitOne(Node.Position, now);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnCloned() => (particles, batch) = ([], null);

    // Late, so that an effect which is switched on and then placed bursts where it was placed.
    protected override void OnLateFrame()
    {
        now += lastDelta = Style.UsesRealTime ? Time.RealDelta : Time.Delta;
        RemoveSpent();
        if (IsPlaying && (playedSeconds += lastDelta) >= StartDelay)
            EmitDue();
    }

    private void RemoveSpent()
    {
        int kept = 0;
        for (int i = 0; i < particles.Count; i++)
        {
            if (now - particles[i].Birth < particles[i].Life)
                particles[kept++] = particles[i];
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void EmitDue()
    {
        if (!hasBurst)
            Emit(Style.Burst);

        var (from, to) = (lastPosition ?? Node.Position, Node.Position);
        owed += (Style.PerSecond * lastDelta + Style.PerMetre * Vector3.Distance(from, to)) * Flow;
        int due = (int)Math.Min(owed, Style.MaxParticles);
        owed = Math.Min(owed - due, 1);
        for (int i = 0; i < due; i++)
        {
            float back = (float)i / due;
            EmitOne(Vector3.Lerp(to, from, back), now - lastDelta * back);
        }

        (hasBurst, lastPosition) = (true, to);
        IsPlaying = Style.PerSecond + Style.PerMetre > 0 && !(playedSeconds - StartDelay >= Style.Duration);
    }

    private void EmitOne(Vector3 at, double birth)
    {
        if (particles.Count >= Style.MaxParticles)
            return;

        var rng = Chance.Value;
        var (rotation, scale) = (Node.Rotation, Node.WorldScale.LargestPart());
        var offset = Style.Area * new Vector3(rng.Between(-1, 1), rng.Between(-1, 1), rng.Between(-1, 1));
        particles.Add(new Particle
        {
            Birth = birth,
            Life = Style.Life.Draw(rng),
            Origin = (Style.FollowsEmitter ? Vector3.Zero : at) + rotation.Rotate(offset * scale),
            Velocity = rotation.Rotate(DirectionInCone(rng) * Style.Flatten) * Style.Speed.Draw(rng) * scale,
            Rotation = rotation,
            Size = Style.Size.Draw(rng) * scale,
            Angle = Style.Angle.Draw(rng),
            Spin = Style.Spin.Draw(rng),
            Colour = rng.Pick(Style.Colours) * Tint,
            Picture = rng.Whole(0, Style.Pictures),
            Axis = rng.Direction(),
        });
    }

    private Vector3 DirectionInCone(Rng rng)
    {
        float along = rng.Between(MathF.Cos(float.DegreesToRadians(Style.ConeDegrees)), 1);
        float across = MathF.Sqrt(Math.Max(1 - along * along, 0));
        var (sin, cos) = MathF.SinCos(rng.Between(0, MathF.Tau));
        return Rotations.Look(Style.Direction).Rotate(new Vector3(cos * across, sin * across, along));
    }
}

public static class ParticleNodes
{
    /// <summary>Adds a child that emits in a style, and returns its emitter.</summary>
    public static ParticleEmitter AddParticles(this Node node, string name, ParticleStyle style, Vector3 localPosition = default) =>
        node.AddChild(name, localPosition).Add(new ParticleEmitter(style));
}
