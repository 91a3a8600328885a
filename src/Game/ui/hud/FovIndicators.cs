/// <summary>Arrows at the edge of the view that point to what the player cannot see. This part keeps the list of those things.</summary>
public sealed partial class FovIndicators : Component
{
    public enum IndicatorMode
    {
        Off,
        ShowOnlyBombs,
        ShowBombsAndFruits,
        ShowBombsAndPowerFruit,
        ShowOnlyEnemyBasket,
    }

    /// <summary>
    /// The number of a member is what is saved, so a new order would change the meaning of stored
    /// settings. In OnFrame, ShowAll overrides the scene's mode, even Off, and Off here overrides
    /// every mode.
    /// </summary>
    public enum PlayerIndicatorPreference
    {
        Default,
        ShowAll,
        Off,
    }

    public enum TypeOfObjectBeingTracked
    {
        Bomb,
        Fruit,
        PowerFruit,
        BasketEnemy,
    }

    public const string PreferenceKey = "PlayerIndicatorPreference";

    private static readonly PerWorld<FovIndicators?> s_instance = new(() => null);

    public IndicatorMode m_indicatorMode = IndicatorMode.ShowOnlyBombs;

    /// <summary>One arrow, pointing up.</summary>
    public required Template<Picture> m_indicator;

    /// <summary>Also the most objects that can be tracked.</summary>
    public int m_amountOfIndicatorToCreate = 25;

    /// <summary>A rectangle that fills the view.</summary>
    public required UiRect m_parentOfIndicator;

    /// <summary>
    /// The position matters: OnFrame draws entry i with arrow i, and with more entries than arrows
    /// it logs an error and updates none. Removing entry 0 of three moves the others to arrows 0
    /// and 1 in the next update.
    /// </summary>
    private readonly List<ObjectInfo> m_activeObjectsToTrack = [];
    private PlayerIndicatorPreference m_playerIndicatorPreference;
    private Picture[] m_indicators = [];

    /// <summary>
    /// Null also once the stored component no longer exists, so OnCreate lets a new one take its
    /// place.
    /// </summary>
    public static FovIndicators? Instance => s_instance.Value.Exists() ? s_instance.Value : null;

    public void SetPlayerIndicatorPreference(int preference)
    {
        Settings.SetInt(PreferenceKey, preference);

        // Arrows on show are left as they are: when the new preference draws none, the next scene set-up or game over hides them.
        m_playerIndicatorPreference = (PlayerIndicatorPreference)preference;
    }

    /// <summary>
    /// Also forgets what is tracked, so an object that is already active gets no arrow until it is
    /// added again.
    /// </summary>
    public void ChangeIndicatorMode(IndicatorMode mode)
    {
        m_indicatorMode = mode;
        ClearAllObjects(null);
    }

    /// <summary>
    /// The parameter is there to fit GameMode.OnGameOver and is not read. The arrows are hidden
    /// here because OnFrame returns before touching them while the mode or the preference turns
    /// them off.
    /// </summary>
    public void ClearAllObjects(GameMode? mode)
    {
        m_activeObjectsToTrack.Clear();
        HideArrows();
    }

    public void AddSlicedObjectToList(SliceObject sliceObject)
    {
        if (sliceObject is Fruit)
            Track(sliceObject, IsPowerFruit(sliceObject) ? TypeOfObjectBeingTracked.PowerFruit : TypeOfObjectBeingTracked.Fruit);
        else if (sliceObject is Bomb)
            Track(sliceObject, TypeOfObjectBeingTracked.Bomb);
        else
            Log.Error("not a bomb or a fruit");
    }

    /// <summary>
    /// Runs for skewering as well as for deactivation; when both happen to a fruit that was added
    /// once, the second call finds nothing to remove.
    /// </summary>
    public void RemoveSlicedObjectFromList(SliceObject sliceObject) => Forget(sliceObject.Node);

    public void AddBasketEnemyToList(BasketEnemy enemy) => Track(enemy, TypeOfObjectBeingTracked.BasketEnemy);

    public void RemoveBasketEnemyToList(BasketEnemy enemy) => Forget(enemy.Node);

    public void AdaptFovModeToSceneSelected(SceneManager.Scene scene)
    {
        Log.Info($"setting up fov mode for scene:{scene} ");
        // An undefined value leaves the previous mode and list in place, whereas a defined scene
        // without a case of its own below sets the mode to Off and empties the list.
        if (!Enum.IsDefined(scene))
        {
            Log.Error("unrecognized scene for FOV Indicator");
            return;
        }

        ChangeIndicatorMode(scene switch
        {
            SceneManager.Scene.CLASSIC_MODE => IndicatorMode.ShowBombsAndFruits,
            SceneManager.Scene.ARCADE_MODE => IndicatorMode.ShowBombsAndPowerFruit,
            SceneManager.Scene.SURVIVAL_MODE => IndicatorMode.ShowOnlyEnemyBasket,
            _ => IndicatorMode.Off,
        });
    }

    /// <summary>
    /// Compares whole names, with case: "Peach" matches and "peach" does not.
    /// </summary>
    public bool IsPowerFruit(SliceObject sliceObject) => sliceObject.Node.Name is "frenzy" or "freeze" or "double" or "Peach";

    protected override void OnCreate()
    {
        // A second instance in the same world leaves before it makes arrows or subscribes, so that
        // objects are not tracked twice.
        if (Instance is not null)
        {
            Log.Info("This ShowWhenOutOfFOV._instance is not the singleton, destroying");
            Node.Destroy();
            return;
        }

        s_instance.Value = this;
        m_indicators = [.. Enumerable.Range(0, m_amountOfIndicatorToCreate).Select(_ => m_indicator.Instantiate(m_parentOfIndicator.Node))];
        HideArrows();

        // These events are reached through their types and would keep calling this component after
        // its destruction, so each subscription needs its counterpart in OnDestroy.
        SceneManager.OnSetupScene += AdaptFovModeToSceneSelected;
        GameMode.OnGameOver += ClearAllObjects;
        SliceObject.OnSliceObjectActivated += AddSlicedObjectToList;
        SliceObject.OnSliceObjectDeactivated += RemoveSlicedObjectFromList;
        Fruit.OnFruitSkewered += RemoveSlicedObjectFromList;
        BasketEnemy.OnBasketEnemyActivated += AddBasketEnemyToList;
        BasketEnemy.OnBasketEnemyDeactivated += RemoveBasketEnemyToList;

        m_playerIndicatorPreference = (PlayerIndicatorPreference)Settings.GetInt(PreferenceKey);
        Log.Info($" player indicator:{m_playerIndicatorPreference}");
    }

    protected override void OnDestroy()
    {
        SceneManager.OnSetupScene -= AdaptFovModeToSceneSelected;
        GameMode.OnGameOver -= ClearAllObjects;
        SliceObject.OnSliceObjectActivated -= AddSlicedObjectToList;
        SliceObject.OnSliceObjectDeactivated -= RemoveSlicedObjectFromList;
        Fruit.OnFruitSkewered -= RemoveSlicedObjectFromList;
        BasketEnemy.OnBasketEnemyActivated -= AddBasketEnemyToList;
        BasketEnemy.OnBasketEnemyDeactivated -= RemoveBasketEnemyToList;
    }

    private void Track(Component thing, TypeOfObjectBeingTracked type) => m_activeObjectsToTrack.Add(new ObjectInfo(thing.Node, type));

    /// <summary>
    /// Removes only the first entry for the node, so each Track needs its own Forget. Without an
    /// entry, nothing happens.
    /// </summary>
    private void Forget(Node node)
    {
        for (int i = 0; i < m_activeObjectsToTrack.Count; i++)
        {
            if (m_activeObjectsToTrack[i].m_transform == node)
            {
                m_activeObjectsToTrack.RemoveAt(i);
                return;
            }
        }
    }

    public readonly record struct ObjectInfo(Node m_transform, TypeOfObjectBeingTracked m_objectType);
}
