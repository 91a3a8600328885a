/// <summary>The root of the player's rig: the head, the full-view fade, and the pulses that the blades use.</summary>
public class VRSet : Component
{
    public required Node head;
    public required Fader fader;

    /// <summary>A blade cuts or skewers a fruit.</summary>
    public HandVibration sliceVibration;

    /// <summary>Something bounces off a blade.</summary>
    public HandVibration bounceVibration;

    /// <summary>A blade touches something that is neither sliceable nor the ground, such as the other blade.</summary>
    public HandVibration sliceBetweenBladesVibration;

    /// <summary>A blade touches the ground.</summary>
    public HandVibration environmentBladeVibration;

    public HandVibration sliceBombVibration;
}

/// <summary>The rig with touch controllers. Its runtime looks after the tracking origin, so there is nothing to reset.</summary>
public class OculusSet : VRSet
{
    public void ResetTracking() { }

    public void RecentrePosition() { }

    public void ResetHeight() { }
}
