/*
 * Turns the XML text of the wave script into the WaveInfo and SpawnInfo objects that the throwing
 * routine plays. ReadScript parses the text, takes the pace from the first defaults element, then
 * passes the waves to ReadWave, which passes each Spawn element to ReadLine. The attribute readers
 * accept a null element, so an absent child element simply yields the defaults. The results go
 * into the shared wave list and the sorted list of wave numbers, which PickWave and
 * FruitWavesRoutine read; OnCreate therefore runs ReadScript before any wave can be played.
 */
using System.Xml;
using System.Xml.Linq;

// The wave script and its reader. A value that is missing or does not parse takes its default.
public partial class WaveManager
{
    /// <summary>
    /// An attribute that is present but empty counts as missing and gives the fallback.
    /// </summary>
    public static string ReadXmlStringAttribute(XElement? element, string name, string fallback) =>
        element?.Attribute(name)?.Value is { Length: > 0 } text ? text : fallback;

    /// <summary>
    /// A sign and surrounding white space are accepted, so " -3 " gives -3; "2.5" or a number too
    /// large for an int gives the fallback.
    /// </summary>
    public static int ReadXmlIntAttribute(XElement? element, string name, int fallback) =>
        int.TryParse(element?.Attribute(name)?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>Takes digits and a decimal point only: no sign, exponent or white space.</summary>
    public static float ReadXmlFloatAttribute(XElement? element, string name, float fallback) =>
        float.TryParse(element?.Attribute(name)?.Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value) ? value : fallback;

    /// <summary>
    /// Accepts "true" and "false" in any case; "1" or "yes" gives the fallback.
    /// </summary>
    public static bool ReadXmlBoolAttribute(XElement? element, string name, bool fallback) =>
        bool.TryParse(element?.Attribute(name)?.Value, out bool value) ? value : fallback;

    /// <summary>
    /// Blank entries vanish, so "a, ,b" gives two ids and " , " gives an empty list.
    /// </summary>
    public static List<string> SplitFruitList(string list) =>
        [.. list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Null means malformed XML. A document type declaration is prohibited and raises the same
    /// exception, so it ends in the same logged error.
    /// </summary>
    private static XDocument? Parse(string script)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(script), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            return XDocument.Load(reader);
        }
        catch (XmlException exception)
        {
            Log.Error("The wave script cannot be read: " + exception.Message);
            return null;
        }
    }

    private static WaveInfo ReadWave(XElement wave, int index)
    {
        // Looks at any depth, and the last of several elements wins; with none, pace is null and
        // the defaults 1 and 0 apply.
        var pace = wave.Descendants("Wave_dt").LastOrDefault();
        // Without this element the wave has no delays but still waits for its objects, because
        // waitForEntities defaults to true.
        var delays = wave.Descendants("NextWaveDelay").LastOrDefault();
        return new WaveInfo
        {
            waveNo = ReadXmlIntAttribute(wave, "waveNo", 0),
            waveIdx = index,
            debugName = ReadXmlStringAttribute(wave, "debugName", ""),
            spawnInfoList = [.. wave.Descendants("Spawn").Select(ReadLine)],
            waveDt = ReadXmlFloatAttribute(pace, "dt", 1),
            waveDtInc = ReadXmlFloatAttribute(pace, "inc", 0),
            delayBeforeWave = ReadXmlFloatAttribute(delays, "delay", 0),
            delayAfterWave = ReadXmlFloatAttribute(delays, "wait", 0),
            waveChance = ReadXmlIntAttribute(wave, "chance", 0),
            fruitToChooseFrom = SplitFruitList(ReadXmlStringAttribute(wave.Descendants("ChooseFrom").LastOrDefault(), "types", "")),
            waitForEntities = ReadXmlBoolAttribute(delays, "waitForEntities", true),
            disableThurstRandom = ReadXmlBoolAttribute(wave, "disableThurstRandom", false),
        };
    }

    /// <summary>
    /// A line without min and max gets 0 for both and throws nothing. LEFT_RIGHT is drawn here,
    /// once, so the line keeps its side each time the wave is played. Placement words must match in
    /// exact case; other text means Default.
    /// </summary>
    private static SpawnInfo ReadLine(XElement line) => new()
    {
        fruitTypes = SplitFruitList(ReadXmlStringAttribute(line, "type", "")),
        min = ReadXmlIntAttribute(line, "min", 0),
        max = ReadXmlIntAttribute(line, "max", 0),
        minInc = ReadXmlIntAttribute(line, "minInc", 0),
        maxInc = ReadXmlIntAttribute(line, "maxInc", 0),
        delay = ReadXmlFloatAttribute(line, "delay", 0),
        delayInc = ReadXmlFloatAttribute(line, "delayInc", 0),
        cannonIdx = ReadXmlIntAttribute(line, "cannonIdx", SpawnInfo.AnyCannon),
        placement = ReadXmlStringAttribute(line, "placement", "") switch
        {
            "TOP" => SpawnInfo.Placement.Top,
            "BOTTOM" => SpawnInfo.Placement.Bottom,
            "LEFT" => SpawnInfo.Placement.Left,
            "RIGHT" => SpawnInfo.Placement.Right,
            "LEFT_RIGHT" => Dice.Whole(0, 2) == 0 ? SpawnInfo.Placement.Left : SpawnInfo.Placement.Right,
            _ => SpawnInfo.Placement.Default,
        },
    };

    /// <summary>The waves are the first one after the defaults, and its later siblings.</summary>
    private void ReadScript(string script)
    {
        // Keeps document order from the first defaults element on, so a WaveInfo that stands
        // before it is not found. A failed parse gives null, which the pattern below rejects,
        // leaving the fields as they were.
        var fromDefaults = Parse(script)?.Descendants().SkipWhile(element => element.Name != "defaults").ToList();
        if (fromDefaults is not [var defaults, ..])
            return;

        // The pace is read before the search for waves, so it holds even for a script without
        // them; OnCreate copies the start value into the running pace afterwards.
        m_globalDtStart = ReadXmlFloatAttribute(defaults, "globalDtStart", 1);
        m_globalDtInc = ReadXmlFloatAttribute(defaults, "globalDtInc", 0);
        m_globalDtMax = ReadXmlFloatAttribute(defaults, "globalDtMax", 1);
        if (fromDefaults.Find(element => element.Name == "WaveInfo") is not { } first)
            return;

        // ElementsAfterSelf leaves out the first wave itself, hence Prepend. Waves under a
        // different parent are not read.
        m_waveInfoList.AddRange(first.ElementsAfterSelf("WaveInfo").Prepend(first).Select(ReadWave));
        // FruitWavesRoutine steps through this list by index and relies on its order: waves
        // numbered 3, 1, 1, -2 give -2, 1, 3, and play starts at 1.
        m_waveNoList.AddRange(m_waveInfoList.Select(wave => wave.waveNo).Distinct().Order());
    }

    public sealed class WaveInfo
    {
        /// <summary>Several waves may share a number. Negative numbers are reached only by forcing.</summary>
        public required int waveNo;
        /// <summary>
        /// Zero-based position in the script, whatever the wave number.
        /// </summary>
        public required int waveIdx;
        public required string debugName;
        public required List<SpawnInfo> spawnInfoList;
        public required float waveDt;

        /// <summary>Multiplies every line's <see cref="SpawnInfo.delayInc"/>.</summary>
        public required float waveDtInc;
        /// <summary>
        /// Seconds at factor 1, shortened by Paced as the factor grows; zero or less skips the
        /// wait.
        /// </summary>
        public required float delayBeforeWave, delayAfterWave;

        /// <summary>The weight among the waves of the same number.</summary>
        public required int waveChance;

        /// <summary>What "random" stands for; any kind when empty.</summary>
        public required List<string> fruitToChooseFrom;
        public required bool waitForEntities;
        public required bool disableThurstRandom;
    }

    /// <summary>One line of a wave: a number of objects from one launcher.</summary>
    public sealed class SpawnInfo
    {
        /// <summary>
        /// Also the default when a line names no cannon; PickCannon then draws one.
        /// </summary>
        public const int AnyCannon = -1;

        /// <summary>Entity ids, used in rotation.</summary>
        public required List<string> fruitTypes;
        /// <summary>
        /// Both ends are included: 2 and 4 throw two, three or four objects.
        /// </summary>
        public required int min, max;
        public required int minInc, maxInc;

        /// <summary>Seconds before each object, and further seconds after each.</summary>
        public required float delay, delayInc;
        public required int cannonIdx;
        public required Placement placement;

        public enum Placement
        {
            Default,
            Top,
            Bottom,
            Left,
            Right,
        }
    }
}
