public sealed partial class FovIndicators
{
    /// <summary>From the distance, 0 to 1, to how far the arrow shrinks towards half its size.</summary>
    public Curve m_indicatorScaling = Curve.Linear((0, 0), (1, 1));

    /// <summary>How far out the arrows sit, as a fraction of half the view.</summary>
    public float m_indicatorPositionOnScreen = 0.9f;

    /// <summary>Sizes the arrows by metres from the head, instead of by pixels outside the view.</summary>
    public bool m_usingObjectDistanceFromPlayer;

    /// <summary>What lies between 1 minus this and this fraction of the view needs no arrow.</summary>
    public float m_percentageOfScreenViewsAsInside = 0.8f;

    public float m_cutOffPointOfIndicatorsFromPlayer = 5;
    public float m_cutOffPointOfIndicatorsForX = 3000;
    public float m_cutOffPointOfIndicatorsForY = 400;
    public Colour m_colorForBombs;
    public Colour m_colorForFruit;
    public Colour m_colorForPowerFruit;
    public Colour m_colorForBasketEnemy;

    /// <summary>The player's camera; if unset, the one that is drawn.</summary>
    public Camera? m_camera;

    /// <param name="screenPosition">In pixels, with the depth as z.</param>
    public bool IsOnScreen(Vector3 screenPosition)
    {
        var (point, size) = (screenPosition.AsVector2(), Host.Headset.EyeSize);
        return screenPosition.Z > 0
            && Vector2.GreaterThanAll(point, size * (1 - m_percentageOfScreenViewsAsInside))
            && Vector2.LessThanAll(point, size * m_percentageOfScreenViewsAsInside);
    }

    /// <summary>Whether the mode shows the kind of the tracked object with this index.</summary>
    public bool NeedToShowIndicatorForThisSliceObject(int index)
    {
        var type = m_activeObjectsToTrack[index].m_objectType;
        switch (m_indicatorMode)
        {
            case IndicatorMode.ShowOnlyBombs: return type == TypeOfObjectBeingTracked.Bomb;
            case IndicatorMode.ShowBombsAndFruits: return true;
            case IndicatorMode.ShowBombsAndPowerFruit: return type is TypeOfObjectBeingTracked.Bomb or TypeOfObjectBeingTracked.PowerFruit;
            case IndicatorMode.ShowOnlyEnemyBasket: return type == TypeOfObjectBeingTracked.BasketEnemy;
            default:
                Log.Error("IndicatorMode selected does not exist");
                return false;
        }
    }

    public Colour ChooseIndicatorColor(TypeOfObjectBeingTracked type)
    {
        switch (type)
        {
            case TypeOfObjectBeingTracked.Bomb: return m_colorForBombs;
            case TypeOfObjectBeingTracked.Fruit: return m_colorForFruit;
            case TypeOfObjectBeingTracked.PowerFruit: return m_colorForPowerFruit;
            case TypeOfObjectBeingTracked.BasketEnemy: return m_colorForBasketEnemy;
            default:
                Log.Info($"unknown type of object:{type}");
                return Colour.Black;
        }
    }

    protected override void OnFrame()
    {
        bool showsAll = m_playerIndicatorPreference == PlayerIndicatorPreference.ShowAll;
        bool isOff = m_playerIndicatorPreference == PlayerIndicatorPreference.Off || (m_indicatorMode == IndicatorMode.Off && !showsAll);
        if (isOff || (m_camera ?? Graphics.Camera) is not { } camera)
            return;

        if (m_activeObjectsToTrack.Count > m_indicators.Length)
        {
            Log.Error("too many objects to track and not enough indicators returning");
            return;
        }

        for (int i = 0; i < m_indicators.Length; i++)
        {
            bool isWanted = i < m_activeObjectsToTrack.Count && (showsAll || NeedToShowIndicatorForThisSliceObject(i));
            m_indicators[i].Enabled = isWanted && TryPlace(m_indicators[i], m_activeObjectsToTrack[i], camera);
        }
    }

    /// <summary>Points an arrow at an object. False when the object is in view or too far away.</summary>
    private bool TryPlace(Picture arrow, ObjectInfo tracked, Camera camera)
    {
        var position = tracked.m_transform.Position;
        var screen = camera.WorldToScreen(position);
        if (IsOnScreen(screen))
            return false;

        // The projection mirrors what lies behind the head through the centre of the view.
        var view = Host.Headset.EyeSize;
        var offset = (screen.AsVector2() - view / 2) * (screen.Z < 0 ? -1 : 1);

        bool keepsSize = tracked.m_objectType == TypeOfObjectBeingTracked.BasketEnemy;
        float remoteness = keepsSize ? 0 : Remoteness(Vector3.Distance(camera.Node.Position, position), offset, view);
        if (remoteness > 1)
            return false;

        float angle = MathF.Atan2(offset.Y, offset.X);
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var reach = view / 2 * m_indicatorPositionOnScreen / Vector2.Abs(direction);
        var onEdge = direction * Math.Min(reach.X, reach.Y);

        arrow.Colour = ChooseIndicatorColor(tracked.m_objectType);
        arrow.Node.LocalScale = new Vector3(keepsSize ? 1 : 1 - 0.5f * m_indicatorScaling.Evaluate(remoteness));
        arrow.Node.LocalPosition = new Vector3(onEdge / view * m_parentOfIndicator.Size, 0);
        arrow.Node.LocalRotation = Rotations.Euler(0, 0, float.RadiansToDegrees(angle) - 90);
        return true;
    }

    /// <summary>From 0, near, to 1 at the cut-off.</summary>
    private float Remoteness(float metres, Vector2 pixelsFromCentre, Vector2 view)
    {
        if (m_usingObjectDistanceFromPlayer)
            return metres / m_cutOffPointOfIndicatorsFromPlayer;

        var outside = Vector2.Abs(pixelsFromCentre) - m_percentageOfScreenViewsAsInside * Vector2.Truncate(view / 2);
        return Math.Max(0, Math.Max(outside.X / m_cutOffPointOfIndicatorsForX, outside.Y / m_cutOffPointOfIndicatorsForY));
    }

    private void HideArrows()
    {
        foreach (var arrow in m_indicators)
            arrow.Enabled = false;
    }
}
