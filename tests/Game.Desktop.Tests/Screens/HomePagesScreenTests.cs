/*
 * Drives two pages opened from the home screen and counts coloured pixels in the resulting
 * pictures. The constructor writes a save and starts the game once without a window; each test
 * then calls Shoot, which runs the game again on that folder with a HomeClicker that performs the
 * test's one action when the home panel is ready. Shoot checks the error log and hands back the
 * picture, and the test compares pixel counts in fixed regions with minimums.
 */
using System.Globalization;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Tests.Window;
using Game.Desktop.Tests.Window;
using Game.UI;
using Color = Raylib_cs.Color;

namespace Game.Desktop.Tests.Screens;

// The character page and the card draw in a real window under Xvfb, reached from the home screen by the
// same clicks a player makes, checked through screenshots at the layouts' places (canvas units from the centre, y up).
public sealed class HomePagesScreenTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("home-pages-").FullName;
    /// <summary>
    /// As a field initialiser it exists before the constructor body runs, so Shoot's check also
    /// covers errors from the headless start.
    /// </summary>
    private readonly ErrorLog _errors = new(thisThreadOnly: true);

    public HomePagesScreenTests()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        Directory.CreateDirectory(Run);
        // Both tests lean on this save: cap 101 is worn and cap 104 owned, which fills the owned
        // section and leaves other caps missing, and the single chest is unlocked and openable.
        // The finished guide flags and current timestamps belong to a player past the first play.
        // With the $$ prefix only double braces interpolate, so the JSON's single braces stay
        // literal.
        File.WriteAllText(Path.Combine(Run, "PlayerData"), $$"""
            { "Name": "小明", "Coins": 1234, "Trophy": 120, "lastQuitTime": {{now}},
              "treasureChestList": [ { "isLock": false, "isCanOpen": true, "quality": 2 } ],
              "equipmentDict": {
                "101": { "id": 101, "parentID": 1, "type": "Cap", "quality": "R", "name": "新手帽", "iconPath": "Assets/Res/Sprites/Equip/101.png",
                         "level": 1, "strength": 10, "maxLevel": 10, "isEquiped": true, "fragmentCount": 1 },
                "104": { "id": 104, "parentID": 2, "type": "Cap", "quality": "R", "name": "街头帽", "iconPath": "Assets/Res/Sprites/Equip/104.png",
                         "level": 2, "strength": 12, "maxLevel": 10, "fragmentCount": 5 } },
              "usedEquipDict": { "Cap": 101 },
              "guideData": { "isFirstPlayGame": false, "honorBoxFinish": true, "unlockChestFinish": true,
                "openChestFinish": true, "useEquipFinish": true, "upgradeEquipFinish": true, "enterGameFinish": true },
              "signdayData": { "lastSignTimeStamp": {{now}} } }
            """);
        // This first start unpacks the bundles into the run folder, so the windowed run's
        // screenshot delay is not spent on that.
        Assert.Equal(0, App.AppRunner.Run(["--data-dir", Run, "--headless", "--quit-after", "3"]));
    }

    public void Dispose()
    {
        _errors.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private string Run => Path.Combine(_data, "run");

    [WindowFact]
    public void The_character_page_shows_owned_and_missing_caps_over_their_section_backgrounds()
    {
        using var image = Shoot("chara.png", 14, home => home.btn_Chara!.OnClick.Invoke(home.btn_Chara));

        // Sections: the owned background above the missing one, each holding its cells.
        var owned = image.Count(image.Region(0, -250, 1000, 320), c => IsNear(c, (51, 77, 128)));
        // The two sections' regions do not overlap: this one spans y -770 to -470, the owned one
        // -410 to -90.
        var missing = image.Count(image.Region(0, -620, 1000, 300), c => IsNear(c, (69, 69, 82)));
        Assert.True(owned > 5000, $"only {owned} pixels of the owned section's background");
        Assert.True(missing > 5000, $"only {missing} pixels of the missing section's background");
        Assert.True(image.Count(image.Region(-200, -250, 500, 300), c => IsNear(c, (140, 153, 179))) > 3000, "no owned cells");
        Assert.True(image.Count(image.Region(0, -620, 1000, 300), c => IsNear(c, (89, 92, 102))) > 3000, "no missing cells");
        // The tabs, the attribute panel and the model lifted above them.
        Assert.True(image.Count(image.Region(0, -10, 1000, 80), c => IsNear(c, (255, 217, 77))) > 1000, "no selected tab");
        Assert.True(image.Count(image.Region(330, 370, 380, 400), c => c.R < 80 && c.G < 90 && c.B < 110) > 3000, "no attribute panel over the sky");
        // Counts whatever differs from the sky colour, so the check does not depend on the model's
        // own colours.
        Assert.True(image.Count(image.Region(0, 500, 300, 500), c => !IsNear(c, (140, 199, 242))) > 800, "no model above the page");
    }

    [WindowFact]
    public void The_card_draw_shows_the_cards_won_from_a_ready_chest()
    {
        // Index 0 is the slot of the save's only chest; its click leads to the card draw only
        // because that chest can be opened.
        using var image = Shoot("cards.png", 18, home => home.treasureChestArray[0].btn_Chest!.OnClick.Invoke(home.treasureChestArray[0].btn_Chest!));

        // Face down cards (blue backs) in the card row, the title above and the buttons below.
        var backs = image.Count(image.Region(0, 70, 900, 760), c => c.B > 150 && c.B > c.R + 60 && c.R < 120);
        Assert.True(backs > 20000, $"only {backs} pixels of card backs");
        Assert.True(image.Count(image.Region(0, 640, 700, 100), c => c.R > 200 && c.G > 170 && c.B < 120) > 200, "no title");
        Assert.True(image.Count(image.Region(230, -640, 380, 120), c => IsNear(c, (51, 166, 77))) > 4000, "no home button");
    }

    /// <summary>
    /// The action must have run and its page be drawn within the given seconds, counting start-up
    /// and the switch to the home screen. The picture is loaded from disk before the display is
    /// disposed on return, so the caller can examine it afterwards and must dispose it.
    /// </summary>
    private Shot Shoot(string name, int after, Action<UIHomePanel> act)
    {
        using var display = new VirtualDisplay();
        Assert.NotNull(display.Display);
        var shot = Path.Combine(_data, name);
        var host = GameWindow.On(Run, new DesktopOptions { ScreenshotPath = shot, ScreenshotAfter = after });
        host.Run(() =>
        {
            SceneManager.LoadScene("Launcher");
            var driver = GameObject.Create<Transform>("Player");
            // The clicker is created beside the Launcher load and has to outlive the scene changes
            // that lead to the home screen.
            driver.KeepAcrossLoads();
            driver.AddComponent<HomeClicker>().Act = act;
        });
        Assert.True(host.ScreenshotWritten);
        Assert.Empty(_errors);
        return new Shot(shot);
    }

    /// <summary>
    /// Each channel may differ by at most 13. For the owned background's blue of 128 that accepts
    /// 115 to 141, and for the missing one's 82 it accepts 69 to 95, so no pixel counts as both.
    /// </summary>
    private static bool IsNear(Color c, (int R, int G, int B) e) =>
        Math.Abs(c.R - e.R) < 14 && Math.Abs(c.G - e.G) < 14 && Math.Abs(c.B - e.B) < 14;

    /// <summary>Clicks once, as soon as the home screen takes clicks.</summary>
    private sealed class HomeClicker : Component
    {
        public Action<UIHomePanel>? Act;
        private bool _done;

        protected override void OnUpdate()
        {
            // Polls each frame, because the panel may not exist yet or may exist before it accepts
            // clicks.
            if (_done || !UIManager.Instance.TryGetPanel<UIHomePanel>(out var home) || !home.isCanClick)
                return;
            // Set before the call, so later frames cannot repeat the click while the opened page
            // is being drawn.
            _done = true;
            Act?.Invoke(home);
        }
    }
}
