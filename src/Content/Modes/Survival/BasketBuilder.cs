/*
 * Assembles a flying basket as one root with two sibling branches: "Base", which carries the enemy
 * logic, its collider and a kinematic body, and "Follow", whose own body carries the visible hull
 * and the cannon's tip. Build makes both branches, gives the enemy its tuning and its effect
 * names, then passes the hull to AddModel. That hangs the meshes and emitters in place and hands
 * them to the lamps and to the animators of the rotor and the wind-up. The muzzle's glow is
 * shared: the lamps set its tint and the wind-up sets its flow.
 */
namespace Orchavel.Content;

/// <summary>Puts a flying basket together: the body that flies and is hit, and the model that trails it.</summary>
public static class BasketBuilder
{
    private const float RotorDegreesPerSecond = 620;

    /// <summary>
    /// The enemy sits on "Base", so the template climbs to the root; returning the enemy's own node
    /// would leave out the "Follow" branch.
    /// </summary>
    public static Template Template { get; } = new(() => Build().Node.Root);

    /// <summary>A dormant basket. The model hangs under the node named "Hull".</summary>
    public static BasketEnemy Build()
    {
        var root = new Node("Basket");
        var flier = root.AddChild(new Node("Base") { Layer = Layers.BasketEnemy });
        // A radius of 0.34 m, slightly more than the belly, so a near miss still counts as a hit.
        flier.Add(new SphereCollider { Radius = BasketModel.Radius + 0.04f });
        flier.Add(new AudioPlayer { m_sound = nameof(AudioType.heliFlyLP) });
        var follower = root.AddChild("Follow");
        var hull = follower.AddChild("Hull");

        // The initialiser runs before Add receives the enemy, so both bodies and the cannon's tip
        // are already on their nodes by then. The tip hangs on the follower, not on the cannon, so
        // the swelling and recoil of the model do not move it.
        var basket = flier.Add(new BasketEnemy
        {
            m_baseBody = flier.Add(new Body { IsKinematic = true, UseGravity = false, Mass = 12, Drag = 2, AngularDrag = 4 }),
            m_followBody = follower.Add(new Body { UseGravity = false, Drag = 9 }),
            m_cannonTip = follower.AddChild("CannonTip", BasketModel.CannonMount + new Vector3(0, 0.08f, BasketModel.CannonLength + 0.05f)),
            m_acceleration = 6,
            m_xSpeed = 0.18f,
            m_ySpeed = 0.16f,
            m_zSpeed = 0.1f,
            m_fruitScale = Stage.FruitScale,

            // Slow enough to be read, quick enough to press. A volley is narrow enough to stay in view until it is within reach.
            m_shotVelocity = 2.1f,
            m_maxWidthShot = 0.6f,
            m_firstShotExclusionPercentage = 0.25f,
            m_minMaxShotDelay = new Vector2(0.04f, 0.1f),
            m_minShotDelayOnOverlap = 0.09f,
            m_shotRecoil = 1.2f,
            m_maxSteamFX = 2,
            m_explosionBonusPoints = BasketEffects.BountyPoints,
            m_bonusDistance = 0.6f,
            m_explosionPFX = BasketEffects.Wreck,
            m_bonusPFX = BasketEffects.Bounty,
            m_shotFX = BasketEffects.Shot,
            m_shotBombFX = BasketEffects.BombShot,
            m_shotWindUp = new AudioSound(AudioType.heliWindup),
            m_shotRelease = new AudioSound(AudioType.heliRelease),
            m_flinchSound = new AudioSound(AudioType.heliFlinch),
            m_collisionSound = new AudioSound(AudioType.heliCollision),
            m_enemySpawnSound = new AudioSound(AudioType.heliSpawn),
            m_tempObject1 = BasketEffects.AimMarker(Palette.Vermilion),
            m_tempObject2 = BasketEffects.AimMarker(Palette.Gold),
        });

        follower.Add(new BasketSuspension(basket, hull));
        AddModel(hull, basket);
        return basket;
    }

    /// <summary>
    /// Eyes, cannon, rotor and pipes hang under the belly and so swell and shudder with it. The
    /// stars hang on the hull and keep their shape.
    /// </summary>
    private static void AddModel(Node hull, BasketEnemy basket)
    {
        var belly = hull.AddChild("Belly");
        // The materials follow the order of the mesh's sub-meshes: wicker first, then fittings.
        belly.AddMesh(BasketModel.Hull, BasketModel.Wicker, BasketModel.Fittings).CastsShadows = true;
        var eyes = belly.AddChild("Eyes").AddMesh(BasketModel.Eyes, BasketModel.Lamp);
        var cannon = belly.AddChild("Cannon", BasketModel.CannonMount);
        cannon.AddMesh(BasketModel.Cannon, BasketModel.Fittings);
        var rotor = belly.AddChild("Rotor", BasketModel.RotorHub);
        rotor.AddMesh(BasketModel.Rotor, BasketModel.Fittings);
        AddSpin(rotor);

        foreach (float side in (ReadOnlySpan<float>)[1, -1])
        {
            var pipe = belly.AddChild("Steam", BasketModel.PipeMouth * new Vector3(side, 1, 1));
            pipe.Add(new MultipleParticlePlays());
            pipe.Add(new ParticleEmitter(BasketEffects.Steam) { PlaysOnEnable = false });
        }

        // As a child of the cannon, the glow moves with the muzzle when the barrel is drawn in or
        // raised.
        var charge = cannon.AddParticles("Charge", BasketEffects.Charge, new Vector3(0, 0, BasketModel.CannonLength + 0.04f));
        var stars = hull.AddParticles("Stars", BasketEffects.Stars, new Vector3(0, 0.3f, 0));
        hull.Add(new BasketLamps(basket, eyes, charge, stars));
        AddWindUp(hull, belly, cannon, charge);
    }

    private static void AddSpin(Node rotor)
    {
        // Seconds for one turn: 360 / 620 is about 0.58.
        const float Turn = 360 / RotorDegreesPerSecond;
        var animator = rotor.Add(new Animator());
        var angle = animator.AddChannel(degrees => rotor.LocalEuler = new Vector3(0, degrees, 0));
        // Linear, and ending on 360 degrees, which looks the same as 0, so the loop shows no jerk.
        animator.AddState("Spin", Turn, loops: true).Drive(angle, Curve.Linear((0, 0), (Turn, 360)));
    }

    /// <summary>It swells and draws its cannon in while the muzzle glows, then spits it out.</summary>
    private static void AddWindUp(Node hull, Node belly, Node cannon, ParticleEmitter charge)
    {
        const float Load = BasketEnemy.WindUpSeconds;
        var animator = hull.Add(new Animator());
        // At 1 the belly is 1.2 times as wide and 0.9 times as high; negative amounts stretch it
        // upwards instead.
        var swell = animator.AddChannel(amount => belly.LocalScale = Vector3.One + new Vector3(0.2f, -0.1f, 0.2f) * amount);
        var shudder = animator.AddChannel(degrees => belly.LocalEuler = new Vector3(0, 0, degrees));
        // A positive turn about x would tip +z downwards, hence the minus sign to lift the muzzle.
        var raise = animator.AddChannel(degrees => cannon.LocalEuler = new Vector3(-degrees, 0, 0));
        var draw = animator.AddChannel(amount => cannon.LocalScale = Vector3.One + new Vector3(0.25f, 0.25f, -0.25f) * amount);
        var glow = animator.AddChannel(flow => charge.Flow = flow);
        // Swings to alternate sides, a quarter of a degree wider at each of the 20 steps: 0.25,
        // -0.5, 0.75 and so on up to 4.75 at step 19. The remainder makes step 20 zero, so the
        // belly is upright when the load is complete.
        var shaking = Curve.Linear([.. Enumerable.Range(0, 21).Select(i => (Load * i / 20, i % 20 * (i % 2 - 0.5f) * 0.5f))]);

        animator.OnAnyState("Load", "Load");
        animator.OnAnyState("Shoot", "Shoot");
        animator.AddState("Hover");

        // Longer than the wind-up, for a shot that has to wait; one that never comes is forgotten.
        animator.AddState("Load", Load + 2)
            .Drive(swell, Curve.Eased((0, 0), (Load, 1)))
            .Drive(draw, Curve.Eased((0, 0), (Load, 1)))
            .Drive(raise, Curve.Eased((0, 0), (Load / 2, 20)))
            .Drive(glow, Curve.Linear((0, 0.2f), (Load, 1)))
            .Drive(shudder, shaking)
            .Then("Hover", 0.4f);
        // The curves begin at the values where a full load ends, 1, 1 and 20 degrees, so that the
        // shot does not start with a jump. A load curve and its counterpart here have to be
        // changed together.
        animator.AddState("Shoot", 0.7f)
            .Drive(swell, Curve.Eased((0, 1), (0.07f, -0.7f), (0.25f, 0.25f), (0.5f, 0)))
            .Drive(draw, Curve.Eased((0, 1), (0.06f, -1.4f), (0.3f, 0.3f), (0.5f, 0)))
            .Drive(raise, Curve.Eased((0.4f, 20), (0.7f, 0)))
            .Then("Hover");
    }
}
