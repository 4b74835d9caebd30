/*
 * Checks which parts of a model are visible after it is dressed, previewed on or built from a
 * faulty template. The player's tests write the worn ids with ShowModelStage.Wear, then call
 * InitPlayerSkin, which applies them, and compare the names listed by Shown. A preview through
 * ShowSkinByArg lasts until the next InitPlayerSkin, while the other models take their outfit as a
 * list and not from the save.
 */
using Engine.Core;
using Game.Meta;
using Game.UI;

namespace Game.Tests.UI;

public sealed class ShowModelDressingTests : IDisposable
{
    private readonly ShowModelStage _s = new();

    public ShowModelDressingTests() => _s.Stage.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Home, true);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Ids run in threes per suit, Cap, Cloth, Shose: 104 is Cap2 and 119 is Cap7. A cap swaps
    /// toufa for toufa_withCap, though Cap6 and Cap7 hide both; a Cloth piece hides Skin0; a Shose
    /// piece swaps body_withFoot for body.
    /// </summary>
    [Theory]
    [InlineData("", "Skin0 body_withFoot toufa")]
    [InlineData("101", "Cap1 Skin0 body_withFoot toufa_withCap")]
    [InlineData("102", "Cloth1 body_withFoot toufa")]
    [InlineData("103", "Shose1 Skin0 body toufa")]
    [InlineData("116", "Cap6 Skin0 body_withFoot")]
    [InlineData("119 102 103", "Cap7 Cloth1 Shose1 body")]
    [InlineData("104 105", "Cap2 Cloth2 body_withFoot toufa_withCap")]
    // Suit 3 has no parts on this model: nothing shows, the body-part rules still apply.
    [InlineData("107 108", "body_withFoot toufa_withCap")]
    public void The_player_model_wears_what_the_save_says(string worn, string shown)
    {
        ShowModelStage.Wear(ShowModelStage.Ids(worn));
        _s.Player.InitPlayerSkin();
        Assert.Equal(shown, ShowModelStage.Shown(_s.Player));
    }

    /// <summary>
    /// In the third case no Cloth piece is worn, so previewing 105 adds Cloth2 and hides Skin0;
    /// dressing again removes the piece and brings Skin0 back.
    /// </summary>
    [Theory]
    [InlineData("102", 104, "Cap2 Cloth1 body_withFoot toufa_withCap", "Cloth1 body_withFoot toufa")]
    [InlineData("101 102", 104, "Cap2 Cloth1 body_withFoot toufa_withCap", "Cap1 Cloth1 body_withFoot toufa_withCap")]
    [InlineData("101 103", 105, "Cap1 Cloth2 Shose1 body toufa_withCap", "Cap1 Shose1 Skin0 body toufa_withCap")]
    // An id without a row previews nothing: the worn pieces stay on.
    [InlineData("101 102", 999, "Cap1 Cloth1 body_withFoot toufa_withCap", "Cap1 Cloth1 body_withFoot toufa_withCap")]
    public void A_preview_replaces_the_worn_piece_of_its_type_until_the_model_is_dressed_again(string worn, int preview, string previewed, string dressed)
    {
        ShowModelStage.Wear(ShowModelStage.Ids(worn));
        _s.Player.InitPlayerSkin();

        _s.Player.ShowSkinByArg(preview);
        Assert.Equal(previewed, ShowModelStage.Shown(_s.Player));
        // A preview must not reach the save: with 102 worn and 104 previewed, the dictionary still
        // holds one entry, where a stored preview would make two.
        Assert.Equal(worn.Split(' ').Length, PlayerData.Instance.playerData.usedEquipDict.Count);

        _s.Player.InitPlayerSkin();
        Assert.Equal(dressed, ShowModelStage.Shown(_s.Player));
    }

    [Fact]
    public void Previewing_an_id_without_a_row_logs_the_lookup()
    {
        _s.Player.InitPlayerSkin();
        _s.Player.ShowSkinByArg(999);
        // The whole log entry must equal the message followed by the id, not merely contain it.
        Assert.Contains(EquipmentService.NoSuchId + "999", _s.Log.Errors);
    }

    [Fact]
    public void The_other_models_wear_the_outfits_they_are_given_in_list_order()
    {
        _s.Stage.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.MatchSuccess, true);
        ShowModelStage.Wear(101);
        _s.Player.InitPlayerSkin();

        // Suit 3 shows on this model although the player's model has no parts for it, so parts are
        // looked up per model.
        _s.Stage.p2.InitOtherSkin([107, 108, 109]);
        // An empty outfit still applies the body-part rules and gives the bare look, whatever the
        // save says.
        _s.Stage.p3.InitOtherSkin([]);

        Assert.Equal("Cap3 Cloth3 Shose3 body toufa_withCap", ShowModelStage.Shown(_s.Stage.p2));
        Assert.Equal("Skin0 body_withFoot toufa", ShowModelStage.Shown(_s.Stage.p3));
        Assert.Equal("Cap1 Skin0 body_withFoot toufa_withCap", ShowModelStage.Shown(_s.Player));
    }

    [Fact]
    public void Template_faults_are_logged_and_skipped_and_the_first_part_of_a_suit_wins()
    {
        var parts = _s.Player.charaModel.Transform.GetChild(1);
        // The added objects come last under the parts root, after the existing Head/toufa and
        // Head/Cap1, which must therefore stay the ones in use.
        Add(parts, "toufa", tag: null, active: true);
        // Both names lack a number after the type: CapX ends in a letter, and Cap ends with the
        // type itself.
        Add(parts, "CapX", "Cap", active: true);
        Add(parts, "Cap", "Cap", active: true);
        var secondCap1 = Add(parts, "Cap1", "Cap", active: false);
        ShowModelStage.Wear(101, 102);

        _s.Player.InitPlayerSkin();

        var errors = _s.Log.Errors.ToList();
        Assert.Single(errors, e => e.Contains("second body part \"toufa\"", StringComparison.Ordinal));
        Assert.Single(errors, e => e.Contains("Parts/CapX", StringComparison.Ordinal) && e.Contains("no suit number", StringComparison.Ordinal));
        // The quote after Cap keeps this from also matching the entry for CapX.
        Assert.Single(errors, e => e.Contains("Parts/Cap'", StringComparison.Ordinal) && e.Contains("no suit number", StringComparison.Ordinal));
        Assert.False(secondCap1.ActiveSelf);
        // With Cap1 worn, the original toufa has to be hidden, which shows that the duplicate did
        // not take its place.
        Assert.False(parts.Find("Head/toufa")!.GameObject.ActiveSelf);
        Assert.True(parts.Find("Head/Cap1")!.GameObject.ActiveSelf);
        Assert.True(parts.Find("Cloth1")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_body_part_is_logged_and_the_others_still_switch()
    {
        // Under its new name the part is no longer switched, so Skin9 stays visible in the
        // expected list although the worn Cloth1 would have hidden Skin0.
        _s.Player.charaModel.Transform.Find("Parts/Skin0")!.GameObject.Name = "Skin9";
        ShowModelStage.Wear(102);

        _s.Player.InitPlayerSkin();

        Assert.Contains(_s.Log.Errors, e => e.Contains("no body part \"Skin0\"", StringComparison.Ordinal));
        Assert.Equal("Cloth1 Skin9 body_withFoot toufa", ShowModelStage.Shown(_s.Player));
    }

    /// <summary>
    /// Puts the new object last under its parent, which makes it the later of two with the same
    /// name. A null tag leaves the default one.
    /// </summary>
    private static GameObject Add(Transform parent, string name, string? tag, bool active)
    {
        var made = new GameObject(name);
        if (tag is not null)
            made.Tag = tag;
        made.Transform.SetParent(parent, worldPositionStays: false);
        made.SetActive(active);
        return made;
    }
}
