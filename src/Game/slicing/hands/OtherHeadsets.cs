// The rigs and hands of other headset families, which add nothing to their bases.

public class PSVRSet : VRSet;

public class PSVRHand : Hand;

public class SteamSet : VRSet;

public class SteamHand : Hand;

public class ViveWaveHand : Hand;
