namespace Orchavel.Engine;

/// <summary>
/// Chooses the pixels per em at which a label is painted. It follows a label that grows or moves only in leaps, and matches the
/// screen closely once the label has come to rest.
/// </summary>
internal struct TextResolution
{
    private const int StepsPerDoubling = 4;
    private const int PicturesToSettle = 6;
    private const float Coarsest = 10;
    private const float Finest = 400;

    private int step;
    private int lastWanted;
    private int picturesAtRest;

    public float Follow(float pixelsOnScreen)
    {
        int wanted = StepOf(pixelsOnScreen);
        picturesAtRest = wanted == lastWanted ? picturesAtRest + 1 : 0;
        lastWanted = wanted;
        if (wanted >= step + StepsPerDoubling || (picturesAtRest == PicturesToSettle && (wanted > step || wanted < step - 1)))
            step = wanted;

        return PixelsPerEm;
    }

    /// <summary>Starts as if the label had come to rest at that size, and returns the pixels per em that it will be painted at.</summary>
    public float Settle(float pixelsOnScreen)
    {
        (step, lastWanted, picturesAtRest) = (StepOf(pixelsOnScreen), StepOf(pixelsOnScreen), PicturesToSettle);
        return PixelsPerEm;
    }

    private readonly float PixelsPerEm => MathF.Pow(2, (float)step / StepsPerDoubling);

    private static int StepOf(float pixelsOnScreen) =>
        (int)MathF.Ceiling(MathF.Log2(Math.Clamp(pixelsOnScreen, Coarsest, Finest)) * StepsPerDoubling);
}
