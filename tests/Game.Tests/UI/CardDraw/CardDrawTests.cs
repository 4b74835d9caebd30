/*
 * Drives the card draw panel by calling its methods directly and sampling the result while the
 * stage's host steps time. It covers the chest animation with its callback, the spacing of the
 * card sounds, the packing of shown cards into slots and the turning of a single card. The
 * constructor installs the recording script tables before it opens the panel, so the panel's
 * script calls are recorded from the first opening on.
 */
using System.Numerics;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

// The card draw's own steps on its shipped layout, its script tables recording.
public sealed class CardDrawTests : IDisposable
{
    private readonly GameStage _game = new();
    private readonly UISelectCardPanel _panel;

    public CardDrawTests()
    {
        PageCalls.Install("Lua_UISelectCardPanel", "Lua_UICardItem");
        UIManager.Instance.OpenPanel<UISelectCardPanel>();
        _panel = _game.Panel<UISelectCardPanel>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The names of the active chest objects, separated by spaces; empty when none is shown.
    /// </summary>
    private string Chests() => string.Join(" ", new[] { _panel.obj_R, _panel.obj_SR, _panel.obj_SSR, _panel.obj_SSSR }
        .Where(o => o!.ActiveSelf).Select(o => o!.Name));

    /// <summary>
    /// A quality without a chest, such as "gold", shows none but still plays the whole animation,
    /// and a null callback is accepted.
    /// </summary>
    [Theory]
    [InlineData("SSSR", "SSSR", true)]
    [InlineData("SR", "SR", false)]
    [InlineData("gold", "", true)]
    [InlineData("", "", false)]
    public void The_chest_opens_then_its_picture_fades_and_slides_away_and_the_callback_runs_when_it_has_left(string quality, string shown, bool withCallback)
    {
        var raw = _panel.rawImg!;
        // The position and alpha are spoiled first, as an earlier run could leave them, so that
        // the reset to zero and 1 at the start of the animation can be seen.
        raw.RectTransform.AnchoredPosition = new Vector2(40, -700);
        raw.Color = Engine.Core.Color.White with { A = 0.2f };
        // Each run adds the effect's state at that moment, so a single true shows that the
        // callback ran once and before the effect was hidden.
        var ran = new List<bool>();

        _panel.PlayChestAnim(quality, withCallback ? () => ran.Add(_panel.obj_Effect!.ActiveSelf) : null);

        Assert.Equal(shown, Chests());
        Assert.Equal((Vector2.Zero, 1f), (raw.RectTransform.AnchoredPosition, raw.Color.A));
        Assert.True(_panel.playableDirector!.IsPlaying);
        // The three samples fall at 2.15, 2.45 and 2.75 seconds: picture still at rest, halfway
        // through leaving, and gone at -1500 with alpha 0.
        _game.Host.StepSeconds(2.15);
        Assert.Equal((false, 0f, 1f), (_panel.obj_Effect!.ActiveSelf, raw.RectTransform.AnchoredPosition.Y, raw.Color.A));
        _game.Host.StepSeconds(0.3);
        Assert.True(_panel.obj_Effect.ActiveSelf);
        Assert.InRange(raw.Color.A, 0.01f, 0.99f);
        Assert.InRange(raw.RectTransform.AnchoredPosition.Y, -1499f, -1f);
        Assert.Empty(ran);
        _game.Host.StepSeconds(0.3);
        // The callback runs while the effect still shows; the effect hides after it.
        Assert.Equal(withCallback ? [true] : [], ran);
        Assert.Equal((false, -1500f, 0f), (_panel.obj_Effect.ActiveSelf, raw.RectTransform.AnchoredPosition.Y, raw.Color.A));
        // The fade may touch the alpha only; the colour stays white.
        Assert.Equal((1f, 1f, 1f), (raw.Color.R, raw.Color.G, raw.Color.B));
    }

    /// <summary>
    /// Sound n starts at n times 0.15 seconds, so the first one waits too and five end at 0.75.
    /// Zero and negative counts play nothing.
    /// </summary>
    [Theory]
    [InlineData(5, "0.15 0.3 0.45 0.6 0.75")]
    [InlineData(1, "0.15")]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    public void Card_sounds_come_a_hundred_and_fifty_milliseconds_apart(int count, string times)
    {
        var sounds = new SoundWatch(_game.Host);
        _panel.PlayOpenCardSound(count);
        // Runs well past 0.75, so a sixth sound at 0.9 would be caught by the count.
        sounds.StepSeconds(1.2);
        var started = sounds.Started.Where(s => s.Id == nameof(SoundName.Open_Box_Card)).Select(s => s.At).ToList();
        var expected = times.Length == 0 ? [] : times.Split(' ').Select(t => double.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(expected.Count, started.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.InRange(started[i], expected[i] - 0.001, expected[i] + 0.02);
    }

    [Fact]
    public void Packing_moves_the_shown_cards_into_the_first_slots_and_leaves_hidden_ones_in_place()
    {
        _panel.obj_Page2!.SetActive(true);
        var grid = _panel.chestGridLayout!;
        var cards = grid.allCard;
        // Copied, so the later comparisons do not depend on what the grid does with its own list.
        var slots = grid.originalPosList.ToArray();
        Assert.Equal(cards.Length, slots.Length);
        for (var i = 0; i < cards.Length; i++)
            cards[i].GameObject.SetActive(i is 0 or 2);
        // A place that is no slot, so that a hidden card left alone can be told from one that was
        // moved.
        cards[1].AnchoredPosition = new Vector2(7, 7);

        grid.ReDrawByActive();
        Assert.Equal([slots[0], new Vector2(7, 7), slots[1]], cards.Take(3).Select(c => c.AnchoredPosition));
        Assert.Equal([cards[0], cards[2]], grid.selectCardList);

        // Unlike packing, this puts every card back into its own slot, hidden ones included.
        grid.ReSetOriginalPos();
        Assert.Equal(slots, cards.Select(c => c.AnchoredPosition));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flip_turns_the_back_away_then_the_front_in_and_a_second_tap_runs_beside_it(bool twice)
    {
        var flip = _panel.uICardItems[0].GetComponent<UICardClick>()!;
        _panel.uICardItems[0].GameObject.SetActive(true);
        flip.back!.LocalEulerAngles = Vector3.Zero;
        // 33 degrees marks the front as untouched: it must still read so at 0.25 seconds, while
        // the back is turning.
        flip.front!.LocalEulerAngles = new Vector3(0, 33, 0);

        flip.BtnCardClick();
        _game.Host.StepSeconds(0.25);
        if (twice)
            flip.BtnCardClick();
        Assert.Equal(33f, Yaw(flip.front));
        _game.Host.StepSeconds(0.3);
        // Angles in mid-flip are fixed for the single tap only. With two taps both turns work on
        // the same card, so only the resting angles afterwards are compared.
        Assert.Equal(twice ? Yaw(flip.back) : -90f, Yaw(flip.back));
        Assert.True(twice || Yaw(flip.front) > 0f);
        _game.Host.StepSeconds(twice ? 0.75 : 0.5);
        Assert.Equal((-90f, 0f), (Yaw(flip.back), Yaw(flip.front)));
        Assert.Equal(MathF.Round(Yaw(flip.back)), Yaw(flip.back));
    }

    /// <summary>
    /// Brings the angle from a full circle to the range around zero, so 270 reads as -90. Rounding
    /// to two places first removes float noise before the exact comparisons.
    /// </summary>
    private static float Yaw(Engine.Core.Transform t)
    {
        var y = MathF.Round(t.LocalEulerAngles.Y, 2);
        return y > 180f ? y - 360f : y;
    }
}
