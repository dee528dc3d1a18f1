/*
 * Exercises the HUD ticker, in which a queue of texts feeds three fields that scroll left. The
 * queue is two parallel lists, Texts and Iterations, the second holding the showings left, with -1
 * for endless. AddNewText first fills empty fields and queues what remains, and GetNewText hands a
 * field its next text. Tests mostly call these directly and choose the empty fields by writing
 * their texts; two also run frames.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Hud.Multiplayer;

/// <summary>The HUD's scrolling ticker from its shipped template: three fields that take the queued texts in turn.</summary>
public sealed class TickerTests : IDisposable
{
    readonly SceneFixture scene = new();
    readonly HUDEnemyTextControl ticker;

    public TickerTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        ticker = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/HudTicker")!, canvas.transform, false).GetComponent<HUDEnemyTextControl>()!;
        // Starts at 1, so field 0 stays empty as the template has it and is the only one a new
        // text can fill.
        for (var i = 1; i < ticker._textFieldsTexts.Count; i++)
            ticker._textFieldsTexts[i].text = "busy";
    }

    /// <summary>
    /// MpHud.End runs after each test, though only the teammate test builds that HUD, so it has to
    /// cope with nothing to end.
    /// </summary>
    public void Dispose()
    {
        MpHud.End();
        scene.Dispose();
    }

    /// <summary>
    /// Read afresh on each use, because the field list is reordered as the strip moves. In Queue,
    /// Zip stops at the shorter list, so a surplus entry in the other would not show.
    /// </summary>
    string[] Fields => [.. ticker._textFieldsTexts.Select(t => t.text)];

    (string, int)[] Queue => [.. ticker.Texts.Zip(ticker.Iterations)];

    [Fact]
    public void Two_showings_fill_two_empty_fields_at_once_and_with_one_empty_field_the_second_waits_for_its_turn()
    {
        ticker._textFieldsTexts[1].text = string.Empty;
        ticker.AddNewText("Vault open", 2, false);
        Assert.Equal(["Vault open", "Vault open", "busy"], Fields);
        Assert.Empty(Queue);
        // The second field starts at least one text width behind the first, so the two do not
        // overlap; 0.01 allows for float rounding.
        Assert.True(ticker._textMoveScripts[1].posXValue >= HUDTextMove.EntryX + ticker._textFieldsTexts[0].preferredWidth - 0.01f);

        ticker._textFieldsTexts[1].text = "busy";
        ticker._textFieldsTexts[0].text = string.Empty;
        // One empty field uses up one of the two showings, so the text is queued with 1 left, and
        // the GetNewText call below spends it.
        ticker.AddNewText("Cops near", 2, false);
        Assert.Equal([("Cops near", 1)], Queue);
        Assert.Equal(HUDTextMove.EntryX, ticker._textMoveScripts[0].posXValue);
        ticker.GetNewText(ticker._textFieldsTexts[2]);
        Assert.Equal("Cops near", ticker._textFieldsTexts[2].text);
        Assert.Empty(Queue);
        Assert.Equal(0, ticker.IterationSum());
    }

    [Fact]
    public void A_text_whose_showings_run_out_while_filling_fields_leaves_the_queue_even_behind_an_endless_one()
    {
        ticker._textFieldsTexts[0].text = "busy";
        ticker.AddNewText("Endless", -1, false);
        ticker._textFieldsTexts[1].text = ticker._textFieldsTexts[2].text = string.Empty;

        // The new text goes straight into the two empty fields although "Endless" is ahead in the
        // queue. Its count reaches 0 there, so it must leave from behind that entry.
        ticker.AddNewText("Twice", 2, false);

        Assert.Equal(["busy", "Twice", "Twice"], Fields);
        Assert.Equal([("Endless", -1)], Queue);
        ticker.GetNewText(ticker._textFieldsTexts[0]);
        Assert.Equal("Endless", ticker._textFieldsTexts[0].text);
    }

    [Fact]
    public void Texts_rotate_with_their_counts_an_endless_one_stays_until_removed_and_an_empty_queue_stops_the_field()
    {
        ticker._textFieldsTexts[0].text = "busy";
        ticker.AddNewText("Endless", -1, false);
        ticker.AddNewText("Twice", 2, false);
        // Passing true puts the text at the front of the queue; false appends it.
        ticker.AddNewText("First", 1, true);
        Assert.Equal([("First", 1), ("Endless", -1), ("Twice", 2)], Queue);
        // One endless entry makes the sum -1, not the plain total of 1 - 1 + 2.
        Assert.Equal(-1, ticker.IterationSum());

        var field = ticker._textFieldsTexts[0];
        var shown = new List<string>();
        // "First" is spent on the first call; "Endless" and "Twice" then alternate until the fifth
        // call takes the last showing of "Twice".
        for (var i = 0; i < 5; i++)
        {
            ticker.GetNewText(field);
            shown.Add(field.text);
        }
        Assert.Equal(["First", "Endless", "Twice", "Endless", "Twice"], shown);
        Assert.Equal([("Endless", -1)], Queue);

        ticker.RemoveText("Endless");
        ticker.GetNewText(field);
        Assert.Equal(string.Empty, field.text);
        Assert.Equal(HUDTextMove.EntryX, ticker.GetNewPosition());
    }

    [Fact]
    public void One_removal_takes_every_equal_text_but_the_one_that_moves_into_a_removed_place()
    {
        ticker._textFieldsTexts[0].text = "busy";
        foreach (var text in new[] { "A", "A", "B", "A" })
            ticker.AddNewText(text, -1, false);
        ticker.LastUsedIndex = 3;

        ticker.RemoveText("A");

        // From A, A, B, A the first and last entries go, and the second A survives by sliding into
        // place 0. LastUsedIndex drops from 3 to 1, in step with the two removals.
        Assert.Equal([("A", -1), ("B", -1)], Queue);
        Assert.Equal(1, ticker.LastUsedIndex);
    }

    [Fact]
    public void A_field_scrolls_left_takes_its_next_text_behind_the_last_field_and_moves_to_the_end_of_the_strip()
    {
        foreach (var text in ticker._textFieldsTexts)
            text.text = string.Empty;
        ticker.AddNewText("Drill jammed", -1, false);
        Assert.Equal(["Drill jammed", "Drill jammed", "Drill jammed"], Fields);
        var first = ticker._textMoveScripts[0];
        var width = first.TextField!.preferredWidth;
        // Each field starts one text width behind the one before it, which puts the third two
        // widths past the entry point.
        Assert.Equal(HUDTextMove.EntryX + 2 * width, ticker._textMoveScripts[2].posXValue, 2);
        for (var i = 0; i < 5; i++)
            Runtime.Tick(0.1f);
        // Half a second moved the field 30 units, a speed of 60 a second.
        Assert.Equal(HUDTextMove.EntryX - 30f, first.posXValue, 2);
        Assert.Equal(new Vector2(first.posXValue, 45f), first.Rect!.anchoredPosition);

        // The frame limit makes a field that never returns fail the assertions below instead of
        // hanging the run.
        for (var frame = 0; frame < 2000 && ticker._textMoveScripts[0] == first; frame++)
            Runtime.Tick(0.1f);

        // The move scripts and the text fields are separate lists and have to be reordered
        // together.
        Assert.Same(first, ticker._textMoveScripts[^1]);
        Assert.Same(first.TextField, ticker._textFieldsTexts[^1]);
        Assert.Equal("Drill jammed", first.TextField.text);
        // The field before it has not reached the entry point yet, so the returning field waits there.
        Assert.True(ticker._textMoveScripts[1].posXValue + width < HUDTextMove.EntryX);
        Assert.Equal(HUDTextMove.EntryX, first.posXValue);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_downed_teammate_is_announced_until_he_is_up_again()
    {
        // The expected announcement is English, so the texts are loaded and the language is set
        // before the HUD is built.
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = Enumerations.LanguageCodes.EN;
        ticker._textFieldsTexts[0].text = string.Empty;
        var hud = MpHud.Build(withVoice: false);
        var mate = MpHud.Body("mate", "Mate");
        hud.AddTeammate(mate, 0);
        Runtime.Tick(0.02f);

        // The animator's "Down" flag alone drives the announcement: the text stays endless while
        // it is set and leaves the queue one frame after it clears.
        mate.Character!.Anim!.SetBool("Down", true);
        Runtime.Tick(0.02f);
        Assert.Equal("   //   Mate IS DOWN - REVIVE!", ticker._textFieldsTexts[0].text);
        Assert.Equal(-1, ticker.IterationSum());
        mate.Character.Anim.SetBool("Down", false);
        Runtime.Tick(0.02f);
        Assert.Empty(Queue);
    }
}
