namespace Orchavel.Content;

/// <summary>The notice board in each room that says what to press there, and the fruit that leads back to the main menu.</summary>
public static class RoomSign
{
    // Far enough out that its inner post stands clear of the blade rack's end post, 27.5 degrees to the left, and far enough back
    // that its outer post still shows at 16:9, whose width every narrower view keeps.
    private const float Bearing = -38.3f;
    private const float Distance = 4.5f;
    private const float Height = 1.6f;
    private const float RowHeight = 0.29f;

    private static readonly Vector2 Size = new(1.2f, 1.56f);
    private static readonly Vector2 PictureSize = new(0.3f, 0.2f);

    /// <summary>Stands the sign at the player's left, with a title and a picture of a mouse or key for each row.</summary>
    public static void AddRoomSign(this Node room, string titleKey, params (Texture Picture, string Key)[] rows) =>
        room.AddRoomSign(Bearing, Distance, titleKey, rows);

    /// <summary>As the other, at a bearing to the player's right and a level distance of the room's own.</summary>
    public static void AddRoomSign(this Node room, float bearing, float distance, string titleKey, params (Texture Picture, string Key)[] rows)
    {
        var notice = room.AddSignpost("RoomSign", Stage.At(bearing, distance, Height), Size);
        notice.AddTitle(Look.Trans(titleKey), new Vector2(Size.X * 0.96f, 0.25f), new Vector2(0, Size.Y / 2 - 0.2f));
        foreach (var (index, (picture, key)) in rows.Index())
        {
            float y = Size.Y / 2 - 0.5f - index * RowHeight;
            notice.AddPicture(picture.Name, picture, PictureSize, new Vector2(-0.37f, y));
            notice.AddText(key, Look.Trans(key), Lettering.Body, new Vector2(0.72f, 0.27f), new Vector2(0.16f, y), lines: 2.6f);
        }
    }

    /// <summary>Hangs the way out at the player's right, a little above the middle of the view.</summary>
    public static void AddWayOut(this Node room, Action<MenuFruit> onCut)
    {
        var place = Stage.Eye + new Vector3(-0.66f, 0.2f, -1).Unit() * Stage.CuttingDistance;
        room.AddChild(MenuChoice.Build(FruitKinds.Orange, "GEN_BACK", Colour.Hex(0x8C5A2E), place, onCut, MenuChoice.UsualRadius * 0.85f));
    }
}
