/*
 * Draws the living particles as one batch of quads, filled anew at each draw. Draw picks a moment
 * within the last step, AddQuad works out place, size and colour from the particle's age at that
 * moment, and Facing turns the quad. The particles, now and lastDelta are only read here;
 * OnLateFrame advances them.
 */
namespace Orchavel.Engine;

public sealed partial class ParticleEmitter
{
    private WorldQuads? batch;

    public override void Draw(IDrawList list)
    {
        if (particles.Count == 0)
            return;

        batch ??= new WorldQuads(Node.Name);
        batch.Begin(particles.Count);
        // With a step of 0.02 s and a blend of 0.25, this lies 0.015 s before now. A particle born
        // after it is drawn at age 0.
        double moment = now - lastDelta * (1 - list.Blend);
        // Followers store their origin relative to the emitter, so its blended position is added
        // here.
        var anchor = Style.FollowsEmitter ? WorldAt(list.Blend).Translation : Vector3.Zero;
        foreach (var particle in particles)
            AddQuad(batch, particle, (float)Math.Max(moment - particle.Birth, 0), anchor, list.Eye);

        batch.Draw(list, Style.Material);
    }

    private void AddQuad(WorldQuads quads, in Particle particle, float age, Vector3 anchor, Pose eye)
    {
        var (position, velocity) = particle.At(age, Style);
        var centre = position + anchor;
        float spent = age / particle.Life;
        float height = particle.Size * Style.Growth.Evaluate(spent);
        float length = Style.Facing == ParticleFacing.Travel ? height + velocity.Length() * Style.Stretch : height;

        var facing = Facing(particle, particle.Angle + particle.Spin * age, centre - eye.Position, velocity, eye.Rotation);
        var right = facing.Rotate(Vector3.UnitX) * (height * Style.Aspect / 2);
        var up = facing.Rotate(Vector3.UnitY) * (length / 2);

        var colour = particle.Colour * Colour.Mix(Colour.White, Style.AgedTint, spent);
        colour = colour.WithAlpha(colour.A * Style.Opacity.Evaluate(spent));
        // Pictures lie side by side: picture 1 of 4 spans u 0.25 to 0.5.
        var (u0, u1) = ((float)particle.Picture / Style.Pictures, (particle.Picture + 1f) / Style.Pictures);

        quads.Add(centre - right + up, new Vector2(u0, 0), colour);
        quads.Add(centre + right + up, new Vector2(u1, 0), colour);
        quads.Add(centre + right - up, new Vector2(u1, 1), colour);
        quads.Add(centre - right - up, new Vector2(u0, 1), colour);
    }

    /// <summary>
    /// Travel ignores the angle, since velocity as the up hint lines the quad's length up with the
    /// motion.
    /// </summary>
    private Quaternion Facing(in Particle particle, float degrees, Vector3 fromEye, Vector3 velocity, Quaternion eye) => Style.Facing switch
    {
        ParticleFacing.Travel => Rotations.Look(fromEye, velocity),
        ParticleFacing.Emitter => particle.Rotation * Rotations.Around(Vector3.UnitZ, degrees),
        ParticleFacing.Ground => Rotations.Euler(90, degrees, 0),
        ParticleFacing.Tumbling => Rotations.Around(particle.Axis, degrees),
        _ => eye * Rotations.Around(Vector3.UnitZ, degrees),
    };
}
