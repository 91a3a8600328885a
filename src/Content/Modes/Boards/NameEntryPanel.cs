namespace Orchavel.Content;

/// <summary>
/// The scroll's page that asks for a name for a local board: three lacquered drums of gilded letters, with arrows to click above
/// and below each, a brass frame around the one that the keys turn, and a plaque that finishes the name.
/// </summary>
public static class NameEntryPanel
{
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private const int Wheels = 3;
    private const float LetterHeight = 0.2f, WheelWidth = 0.27f, WheelStep = 0.34f, FirstWheel = -0.52f;
    private static readonly Vector2 DoneSize = new(0.36f, 0.2f);
    private static readonly Vector2 DonePlace = new(0.56f, 0);
    private static readonly Vector2 HintBox = new(0.56f, 0.17f);

    public static Template Template { get; } = new(Build);

    /// <summary>A drum seen through its window: dark at the top and bottom, where it turns away, with a brass rim.</summary>
    private static Texture Drum { get; } = new("Name drum", 128, 320, canvas =>
    {
        var window = new SKRoundRect(new SKRect(8, 6, 120, 312), 16);
        canvas.DrawRoundRect(window, Brush.Fill(Palette.Ink.WithAlpha(0.5f), blur: 5));
        canvas.Save();
        canvas.ClipRoundRect(window, antialias: true);
        canvas.Wash(16, 80, (u, v) => Colour.Mix(Colour.Hex(0x140C0A), Palette.Lacquer.Shaded(0.95f),
            MathF.Pow(MathF.Sin(MathF.PI * v), 1.6f) * (0.92f + 0.08f * MathF.Sin(MathF.PI * u))));
        for (int y = 26; y < 312; y += 20)
            canvas.DrawLine(8, y, 120, y, Brush.Line(Palette.Ink.WithAlpha(0.18f), 2));
        canvas.Restore();
        canvas.DrawRoundRect(window, Brush.Line(Palette.Brass, 6));
        canvas.DrawRoundRect(window, Brush.Line(Palette.Ink, 2));
    });

    /// <summary>The frame of brass that marks the letter of the selected drum.</summary>
    private static Texture Frame { get; } = new("Name frame", 192, 160, canvas =>
    {
        var frame = new SKRoundRect(new SKRect(10, 10, 182, 150), 18);
        canvas.DrawRoundRect(frame, Brush.Line(Palette.Gold.WithAlpha(0.55f), 20, blur: 8));
        canvas.DrawRoundRect(frame, Brush.Line(Palette.Ink, 11));
        canvas.DrawRoundRect(frame, Brush.Line(Palette.Gold, 6));
    });

    private static Node Build()
    {
        var panel = new Node("Name entry panel");
        panel.AddText("Heading", Look.Trans("NAME_ENTRY_HEADING"), Lettering.Heading, new Vector2(1.4f, 0.22f), new Vector2(0, 0.68f));
        panel.AddText("Prompt", Look.Trans("NAME_ENTRY_PROMPT"), Lettering.Body, new Vector2(1.3f, 0.13f), new Vector2(0, 0.51f));

        // Drawn in the order added: the drums, then their letters, then the frame.
        var wheels = panel.AddChild("Wheels", new Vector3(0, -0.02f, 0));
        var arrows = new List<(Button Button, int Wheel, int Way)>();
        for (int i = 0; i < Wheels; i++)
            AddWheel(wheels, i, arrows);

        var rollers = new NameEntry.Roller[Wheels];
        for (int i = 0; i < Wheels; i++)
            rollers[i] = AddLetters(wheels, i);

        var highlighter = wheels.AddChild("Highlighter", new Vector3(FirstWheel, 0, 0));
        highlighter.AddPicture("Frame", Frame, new Vector2(WheelWidth + 0.07f, LetterHeight + 0.07f));

        var done = panel.AddPanel("Done", Panels.Timber, DoneSize, DonePlace);
        done.Node.AddText("Text", Look.Trans("NAME_ENTRY_DONE"), Lettering.Light, DoneSize * new Vector2(0.78f, 0.6f));
        var doneButton = done.Node.Add(new Button());

        AddHint(panel);
        var entry = panel.Add(new NameEntry
        {
            m_characters = Alphabet,
            m_rollers = rollers,
            m_highlighter = highlighter,
            m_stepSound = new AudioSound(AudioType.uiLetterScroll),
            m_changeRollerSound = new AudioSound(AudioType.uiPauseScroll),
            m_displaySound = new AudioSound(AudioType.uiLeaderboardScore),
            m_confirmOn = Panels.Lacquer.Texture,
            m_confirmOff = Panels.Timber.Texture,
            m_confirmImage = done,
        });

        foreach (var (button, wheel, way) in arrows)
            button.Clicked += () => Turn(entry, wheel, way);

        doneButton.Clicked += () =>
        {
            if (!entry.IsFinished)
                entry.Finish();
        };

        return panel;
    }

    private static void AddWheel(Node wheels, int index, List<(Button, int, int)> arrows)
    {
        var wheel = wheels.AddChild($"Wheel {index + 1}", new Vector3(WheelX(index), 0, 0));
        var drum = wheel.AddPicture("Drum", Drum, new Vector2(WheelWidth, 3.1f * LetterHeight));
        arrows.Add((drum.Node.Add(new Button()), index, 0));
        foreach (int way in (int[])[1, -1])
        {
            var arrow = wheel.AddPicture(way > 0 ? "Up" : "Down", Ornaments.Arrow, new Vector2(0.15f), new Vector2(0, way * 2.05f * LetterHeight));
            arrow.Colour = Palette.Gold;
            if (way < 0)
                arrow.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

            arrows.Add((arrow.Node.Add(new Button()), index, way));
        }
    }

    /// <summary>The column of letters that turns in a drum; at rest it stands at the drum's middle.</summary>
    private static NameEntry.Roller AddLetters(Node wheels, int index)
    {
        var column = wheels.AddChild($"Letters {index + 1}", new Vector3(WheelX(index), 0, 0));
        var labels = new Label[3];
        for (int k = 0; k < labels.Length; k++)
        {
            labels[k] = column.AddLabel($"Letter {k + 1}", "", Lettering.Number, new Vector2(WheelWidth * 0.8f, LetterHeight * 0.82f),
                new Vector2(0, (1 - k) * LetterHeight));
            labels[k].Colour = k == 1 ? Colour.White : Colour.White.WithAlpha(0.45f);
        }

        return new NameEntry.Roller { m_roller = column, m_visuals = labels, m_visualHeight = LetterHeight, m_decelSpeed = 0.6f, m_minMaxYVel = new(0.1f, 1) };
    }

    private static float WheelX(int index) => FirstWheel + index * WheelStep;

    /// <summary>A click selects the drum, and on an arrow also turns it one letter, as the keys do.</summary>
    private static void Turn(NameEntry entry, int wheel, int way)
    {
        if (entry.IsFinished)
            return;

        if (entry.SelectedIndex != wheel)
            entry.SelectRoller(wheel);

        if (way != 0)
            entry.OnTouchPress(null, new Vector2(0, way));
    }

    private static void AddHint(Node panel)
    {
        var hint = panel.AddChild("Hint", new Vector3(0, -0.66f, 0));
        hint.AddPicture("Arrows", InputPictures.ArrowKeys, new Vector2(0.21f, 0.14f), new Vector2(-0.62f, 0));
        // Two lines of room, so that a language with long words wraps rather than shrinking out of reading.
        hint.AddText("Letters", Look.Trans("NAME_ENTRY_HINT"), Lettering.Body, HintBox, new Vector2(-0.21f, 0), lines: 2).Align = TextAlign.Left;
        hint.AddPicture("Enter", InputPictures.Enter, new Vector2(0.21f, 0.14f), new Vector2(0.2f, 0));
        hint.AddText("Next", Look.Trans("NAME_ENTRY_NEXT"), Lettering.Body, HintBox with { X = 0.34f }, new Vector2(0.5f, 0), lines: 2).Align = TextAlign.Left;
    }
}
