using Analytics.Events;

/// <summary>Owns the blade in each hand: loads the stored choice, swaps it and stores it. The blades' colliders live under its node.</summary>
public class BladeManager : SceneSingleton<BladeManager>
{
    public const string STORE_KEY_LEFT_BLADE_ID = "BladeLeftID";
    public const string STORE_KEY_RIGHT_BLADE_ID = "BladeRightID";

    public AudioSound m_bladeSwap = new();

    private readonly Slot m_left = new("left", STORE_KEY_LEFT_BLADE_ID);
    private readonly Slot m_right = new("right", STORE_KEY_RIGHT_BLADE_ID);

    /// <summary>Null while that hand's controller is inactive.</summary>
    public Blade? Left => m_left.HeldBlade;

    /// <inheritdoc cref="Left"/>
    public Blade? Right => m_right.HeldBlade;

    public bool IsLoadingLeftHand => m_left.IsLoading;

    public bool IsLoadingRightHand => m_right.IsLoading;

    /// <summary>Registers a hand and loads its stored blade.</summary>
    public void InitialiseHand(Hand hand)
    {
        // An empty hand asks in every frame; one error is enough.
        var slot = SlotOf(hand.IsRight);
        if (slot.Hand == hand && slot.HasFailed)
            return;

        slot.Hand = hand;
        ResetBlade(hand.IsRight, null);
    }

    /// <summary>Loads a side's stored blade and mounts it in a later frame.</summary>
    public void ResetBlade(bool isRight, Action? onComplete)
    {
        var slot = SlotOf(isRight);
        slot.StopLoad(nameof(ResetBlade));
        slot.Load = StartRoutine(LoadStoredBlade(isRight, onComplete));
    }

    /// <summary>The stored choice while it may be used, and otherwise the default blade.</summary>
    public BladeConfig? GetStoredBladeConfig(bool isRight)
    {
        var inventory = GameService.Instance.InventoryService;
        string key = SlotOf(isRight).Key;
        var stored = Settings.Has(key) ? inventory.FindBladeConfig(unchecked((ulong)Settings.GetInt(key))) : null;
        return stored is not null && inventory.IsBladeAvailable(stored) ? stored : inventory.FindBladeConfig(BladeConfig.DEFAULT_BLADE_ID);
    }

    public void StoreBladeConfig(bool isRight)
    {
        var slot = SlotOf(isRight);
        Settings.SetInt(slot.Key, unchecked((int)(slot.HeldBlade?.Config?.Id ?? BladeConfig.DEFAULT_BLADE_ID)));
        Settings.Save();
    }

    /// <summary>Mounts a new blade, or destroys it when the hand holds one of its kind already.</summary>
    public void ChangeBlade(bool isRight, Blade blade, bool save)
    {
        var slot = SlotOf(isRight);
        if (!slot.Hand.Exists())
            return;

        // Also when this stops the hand's first load, or it would ask for its stored blade again.
        slot.Hand.isInitialised = true;
        slot.StopLoad(nameof(ChangeBlade));
        if (slot.Blade.Exists() && slot.Blade.m_hand == slot.Hand && slot.Blade.Config?.Id == blade.Config?.Id)
        {
            Log.Info($"ChangeBlade:: Destroy new {slot.Name} blade");
            blade.Node.Destroy();
            return;
        }

        slot.DestroyBlade(nameof(ChangeBlade));
        Log.Info($"ChangeBlade:: Assign {slot.Name}");
        slot.Blade = blade;
        blade.SetController(slot.Hand);
        blade.IsRightBlade = isRight;
        if (save)
            StoreBladeConfig(isRight);

        ReportChange(blade);
        SlicingSounds.Play(m_bladeSwap, slot.Hand.Node);
    }

    /// <summary>Empties a hand, which then asks for its stored blade again.</summary>
    public void UnloadBlade(Hand hand)
    {
        var slot = SlotOf(hand.IsRight);
        slot.StopLoad(nameof(UnloadBlade));
        slot.DestroyBlade(nameof(UnloadBlade));
        (hand.blade, hand.isInitialised, slot.HasFailed) = (null, false, false);
    }

    public void SetBladeBlitz(bool on)
    {
        Left?.SetBlitzMode(on);
        Right?.SetBlitzMode(on);
    }

    /// <summary>Takes the skewered fruit off both blades.</summary>
    public void ResetBlades()
    {
        Left?.ResetBlade();
        Right?.ResetBlade();
    }

    private static void ReportChange(Blade blade)
    {
        var record = new BladeChange();
        record.Init();
        (record.blade_name, record.is_left_hand) = (blade.Config?.Name ?? "", !blade.IsRightBlade);
        Analytics.AnalyticsService.EmitEvent(record);
    }

    private Slot SlotOf(bool isRight) => isRight ? m_right : m_left;

    private IEnumerator<Wait> LoadStoredBlade(bool isRight, Action? onComplete)
    {
        // A game scene that starts without the boot scene is there before the catalogue.
        do
        {
            yield return Wait.Frame;
        }
        while (GameService.Instance is not { IsInitialised: true, InventoryService.IsReady: true });

        if (GetStoredBladeConfig(isRight) is { } config)
            yield return Wait.For(config.LoadAndInstantiateAssetAsync(this, blade => FinishLoad(isRight, blade, onComplete)));
        else
            FinishLoad(isRight, null, onComplete);
    }

    private void FinishLoad(bool isRight, Blade? blade, Action? onComplete)
    {
        var slot = SlotOf(isRight);
        (slot.Load, slot.HasFailed) = (null, blade is null);
        if (blade is null)
        {
            Log.Error($"ResetBlade:: Could not load the {slot.Name} blade");
            return;
        }

        if (slot.Hand.Exists())
            ChangeBlade(isRight, blade, false);
        else
            blade.Node.Destroy();

        onComplete?.Invoke();
    }

    private sealed class Slot(string name, string key)
    {
        public Hand? Hand;
        public Blade? Blade;
        public Routine? Load;
        public bool HasFailed;

        public string Name => name;

        public string Key => key;

        public bool IsLoading => Load is { IsDone: false };

        public Blade? HeldBlade => Blade.Exists() && Blade.m_hand.Exists() && Blade.m_hand.IsControllerActive() ? Blade : null;

        public void StopLoad(string caller)
        {
            if (IsLoading)
                Log.Info($"{caller}:: Canceling load {name}");

            Load?.Stop();
            Load = null;
        }

        public void DestroyBlade(string caller)
        {
            if (!Blade.Exists())
                return;

            Log.Info($"{caller}:: Destroy {name} blade");
            Blade.Node.Destroy();
            Blade = null;
        }
    }
}
