public partial class Bomb
{
    private const float ReflectedThrustShare = 0.5f;

    /// <summary>
    /// Measured from the world origin when there is no spawn anchor. A bomb at exactly the set
    /// distance counts as far.
    /// </summary>
    private bool IsFarFromPlayer =>
        Vector3.Distance(SceneManager.Instance?.SpawnAnchor?.Position ?? Vector3.Zero, Node.Position) >= m_explodeDistanceFromPlayer;

    protected override void OnContactEnter(in Contact contact)
    {
        var other = contact.Other.Node;
        if (m_explodable && other.Layer == Layers.BasketEnemy)
        {
            if (other.GetInParents<BasketEnemy>() is { } basket)
                basket.Explode(basket.Node.Position);
            // The bomb goes off even when no BasketEnemy is found among the parents.
            ExplodeByItself();
        }
        else if (!MeetsPlayerOrFruit(other))
        {
            // A far bomb explodes in Land, so the landing sound is played just for a near one.
            if (!IsFarFromPlayer)
                SlicingSounds.Play(AudioType.bombLand, Node);
            Land();
        }
    }

    protected override void OnContactStay(in Contact contact)
    {
        if (MeetsPlayerOrFruit(contact.Other.Node))
            return;

        // Needed besides Land because a far bomb may already be touching something when it becomes
        // able to explode by contact; a spent one settles instead.
        if (IsFarFromPlayer && CanExplode())
            ExplodeByItself();
        else
            Rest();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!m_explodable)
            return;

        // A rising bomb passes through the finish trigger, so a throw from below does not land at
        // once.
        if (other.Node.Tag == Tags.Finish && Body.Velocity.Y <= 0)
            Land();
        else if (other.Node.Tag == Tags.MainCamera)
            GameMode.CurrentGameMode.BombSliced(null, this);
    }

    /// <summary>Deals with the head, a blade or a fruit, and tells whether it was one of them and so no landing.</summary>
    private bool MeetsPlayerOrFruit(Node other)
    {
        if (CanExplode() && other.Tag == Tags.MainCamera)
        {
            GameMode.CurrentGameMode.BombSliced(null, this);
            return true;
        }

        if (CanExplode() && other.Get<BladeCollider>() is not null)
        {
            currentThrust = upThrust * ReflectedThrustShare;
            Node.Layer = Layers.BombReflected;
            GameMode.CurrentGameMode.BombDeflected();
            return true;
        }

        // Once the fuse is out, the head and blades no longer match above, so touching them counts
        // as a landing.
        return other.Get<Fruit>() is not null;
    }

    private void Land()
    {
        if (IsFarFromPlayer)
        {
            ExplodeByItself();
            return;
        }

        // The fuse goes out first, so that the resting bomb can no longer explode or be deflected.
        DisableFuse();
        Rest();
    }

    private void Rest()
    {
        currentThrust = 0;
        // Applied on every call, so a sliding bomb slows step by step: 2 becomes 1.9, then 1.805.
        Body.Velocity *= Debris.LandingDamping;
        if (Debris.IsResting(Body))
            CountRest();
    }

    private void ExplodeByItself() => Explode(SceneManager.Instance?.m_effectsPooler);
}
