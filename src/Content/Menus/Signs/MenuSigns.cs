/*
 * Builds the two boards from one layout, at equal bearings to the left and right of the player.
 * AddSign puts the title at the top and then one row for each pair of picture and text key,
 * counting down from the top edge.
 */
namespace Orchavel.Content;

/// <summary>The two notice boards beside the main menu: how to play, and how to reach the settings.</summary>
public static class MenuSigns
{
    private const float Bearing = 38;
    private const float Distance = 3.9f;
    private const float Height = 1.6f;
    private const float RowHeight = 0.285f;

    private static readonly Vector2 Size = new(1.12f, 1.56f);
    private static readonly Vector2 PictureSize = new(0.33f, 0.22f);

    public static Template Template { get; } = new(() =>
    {
        var root = new Node("MenuSigns");
        // The left button's picture goes with the right blade's key and the other way round, as on
        // the blade room's sign.
        AddSign(root, "ControlsSign", -Bearing, "CONTROLS_TITLE",
            (InputPictures.LeftButtonSwipe, "CONTROLS_RIGHT_BLADE"),
            (InputPictures.RightButtonSwipe, "CONTROLS_LEFT_BLADE"),
            (InputPictures.LeftButtonClick, "CONTROLS_THRUST"),
            (InputPictures.LetterKeys, "CONTROLS_LOOK"));
        AddSign(root, "SettingsSign", Bearing, "PAUSE_SETTINGS",
            (InputPictures.Escape, "CONTROLS_PAUSE"),
            (InputPictures.ArrowKeys, "CONTROLS_CHOOSE"),
            (InputPictures.Enter, "CONTROLS_CONFIRM"),
            (InputPictures.F11, "CONTROLS_FULL_SCREEN"));
        return root;
    });

    private static void AddSign(Node root, string name, float bearing, string titleKey, params (Texture Picture, string Key)[] rows)
    {
        var notice = root.AddSignpost(name, Stage.At(bearing, Distance, Height), Size);
        notice.AddTitle(Look.Trans(titleKey), new Vector2(Size.X * 0.96f, 0.25f), new Vector2(0, Size.Y / 2 - 0.2f));
        foreach (var (index, (picture, key)) in rows.Index())
        {
            // Four rows fit: their middles are at 0.29, 0.005, -0.28 and -0.565, and the board
            // ends at -0.78. A fifth would be at -0.85, so it needs a smaller RowHeight or a
            // taller board.
            float y = Size.Y / 2 - 0.49f - index * RowHeight;
            notice.AddPicture(picture.Name, picture, PictureSize, new Vector2(-0.325f, y));
            notice.AddText(key, Look.Trans(key), Lettering.Body, new Vector2(0.63f, 0.26f), new Vector2(0.18f, y), lines: 2.4f);
        }
    }
}
