namespace Orchavel.Playtest;

/// <summary>
/// Takes the game past its stops with the pointer and the keys, and keeps a picture of each sight. A stop starts at the main
/// menu, except the first, which starts at the boot; it may end anywhere that <see cref="Navigator.ToMainMenu"/> can leave.
/// </summary>
public sealed class Tour(Driver driver, string directory, int seed) : Navigator(driver, seed)
{
    /// <summary>Begins the name of each picture, such as "day" or "night".</summary>
    public string Pass { get; set; } = "day";

    public int Shots { get; private set; }

    /// <summary>Draws the present frame and saves it as a PNG named after the pass and the sight.</summary>
    public void Shoot(string sight)
    {
        Driver.Screenshot(Path.Combine(directory, $"{Pass}-{sight}.png"));
        Shots++;
    }
}
