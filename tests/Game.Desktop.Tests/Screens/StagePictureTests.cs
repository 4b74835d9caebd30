using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Game.UI;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// The stage's picture in a real window under Xvfb (software GL): the stage camera draws the dressed
// models into the shared render texture and a raw image shows it, texel for pixel, over a blue scene
// whose camera leaves the stage layer out. Each model wears one suit colour; places are the picture's
// pixels from the top left: the player in the lower middle, p2 to its right, p3 and p4 side by side above.
public sealed class StagePictureTests : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Scenes");

    private static readonly (int X, int Y, int XMax, int YMax) PlayerPlace = (180, 380, 355, 800);
    private static readonly (int X, int Y, int XMax, int YMax) P2Place = (360, 380, 540, 800);
    private static readonly (int X, int Y, int XMax, int YMax) P3Place = (0, 0, 270, 370);
    private static readonly (int X, int Y, int XMax, int YMax) P4Place = (270, 0, 540, 370);

    // Suits 2 (orange), 4 (green), 5 (red) and 8 (purple): cap, clothes and shoes of each.
    private static readonly int[][] Outfits = [[104, 105, 106], [110, 111, 112], [113, 114, 115], [122, 123, 124]];

    private static bool Orange(Color c) => c.R > 170 && c.G is > 70 and < 170 && c.B < 80;
    private static bool Green(Color c) => c.G > 110 && c.G > c.R + 40 && c.B < 130;
    private static bool Red(Color c) => c.R > 140 && c.G < 60 && c.B < 60;
    // Purple has red well above green; the pale sparkles over the blue scene do not.
    private static bool Purple(Color c) => c.R is > 80 and < 210 && c.G < c.R * 0.6f && c.B > 120;
    private static bool Background(Color c) => c.R < 12 && c.G < 12 && c.B > 243;

    private readonly string _data = Directory.CreateTempSubdirectory("stage-picture-").FullName;
    private readonly ErrorLog _errors = new();

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void The_home_picture_shows_the_dressed_player_alone_with_the_scene_around_it()
    {
        using var image = Shoot(UIShowModel.ShowModelPanelType.Home);

        Assert.True(image.Count(PlayerPlace, Orange) > 1500, $"orange pixels of the player: {image.Count(PlayerPlace, Orange)}");
        var whole = (0, 0, 540, 960);
        var others = (Green: image.Count(whole, Green), Red: image.Count(whole, Red), Purple: image.Count(whole, Purple));
        Assert.True(others == (0, 0, 0), $"suit pixels of the hidden models: {others}");
        foreach (var corner in new[] { (5, 5), (534, 5), (5, 954), (534, 954) })
            Assert.True(Background(image.At(corner)), $"corner {corner}: {image.At(corner)}");
    }

    [WindowFact]
    public void The_match_found_picture_shows_all_four_models_each_in_its_place()
    {
        using var image = Shoot(UIShowModel.ShowModelPanelType.MatchSuccess);

        var places = new (string Model, (int, int, int, int) Place, Func<Color, bool> Suit)[]
        {
            ("player", PlayerPlace, Orange), ("p2", P2Place, Green), ("p3", P3Place, Red), ("p4", P4Place, Purple),
        };
        foreach (var (model, place, suit) in places)
        {
            Assert.True(image.Count(place, suit) > 1000, $"{model}: {image.Count(place, suit)} pixels of its suit in its place");
            foreach (var (other, _, otherSuit) in places.Where(p => p.Model != model))
                Assert.True(image.Count(place, otherSuit) < 50, $"{other}'s suit shows in {model}'s place");
        }
    }

    private Shot Shoot(UIShowModel.ShowModelPanelType arrangement)
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_data, "stage.png");
        StagePictureProbe.Arrangement = arrangement;
        StagePictureProbe.Outfits = Outfits;

        Assert.Equal(0, App.AppRunner.Run(["StagePicture", "--scenes", Scenes, "--data-dir", Path.Combine(_data, "run"), "--screenshot", shot, "--after", "1"]));

        Assert.Empty(_errors);
        return new Shot(shot);
    }
}
