/*
 * Checks how the currency balance reaches the labels, how the tester button adds to it, and how
 * the shop's info panel opens and closes with sound. Each test builds its objects in the fixture's
 * scene callback, starts the fixture, then changes the controller's state and reads labels, active
 * flags or the audio peak. Whether a frame is stepped before an assertion matters: without a step
 * the effect must be immediate, with one it may come from a per-frame update.
 */
using BrineWold.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Tests.Collections;

public class JadeTests
{
    private static string Text(CurrencyManager label) => label.GetComponent<Label>()!.Text;

    [Fact]
    public void The_label_shows_the_balance_in_plain_digits_when_it_starts_and_at_once_when_asked()
    {
        CurrencyManager? label = null;
        var fixture = new CollectionsFixture((scene, _) => label = CollectionsFixture.JadeLabel(scene)).Start();
        // A fresh run holds 20, the figure that the later sums start from.
        Assert.Equal("20", Text(label!));

        fixture.Control.currency = 12345;
        label!.ShowCurrency();
        Assert.Equal("12345", Text(label));
    }

    [Fact]
    public void A_second_label_on_screen_catches_up_with_a_change_shown_on_the_first()
    {
        CurrencyManager? counter = null, shop = null;
        var fixture = new CollectionsFixture((scene, _) =>
        {
            counter = CollectionsFixture.JadeLabel(scene, "Counter");
            shop = CollectionsFixture.JadeLabel(scene, "ShopBalance");
        }).Start();

        // Only the shop label is asked to refresh; the counter has one frame to pick up 20 + 5 =
        // 25 by itself.
        fixture.Control.currency += 5;
        shop!.ShowCurrency();
        fixture.Host.Step();

        Assert.Equal("25", Text(counter!));
    }

    [Fact]
    public void The_testers_button_shows_only_in_tester_mode_and_adds_a_hundred()
    {
        DelAddJade? tester = null;
        CurrencyManager? label = null;
        var fixture = new CollectionsFixture((scene, _) =>
        {
            label = CollectionsFixture.JadeLabel(scene);
            var holder = scene.CreateRoot("TesterJade");
            tester = holder.AddComponent<DelAddJade>();
            tester.currencyManager = label;
            tester.addJadeButton = holder.AddChild("AddJadeButton");
        }).Start();
        Assert.False(tester!.addJadeButton!.ActiveSelf);

        // The button's visibility is brought in line with isTester during a frame, so each change
        // of the flag needs a step before it is checked.
        fixture.Control.isTester = true;
        fixture.Host.Step();
        Assert.True(tester.addJadeButton.ActiveSelf);

        // 20 + 100 = 120, and the label must show it without a frame in between.
        tester.ADDJade();
        Assert.Equal(120, fixture.Control.currency);
        Assert.Equal("120", Text(label!));

        fixture.Control.isTester = false;
        fixture.Host.Step();
        Assert.False(tester.addJadeButton.ActiveSelf);
    }

    [Fact]
    public void The_shop_info_button_sounds_and_opens_the_info_and_a_back_button_closes_with_the_back_sound()
    {
        ShopManager? shop = null;
        var fixture = new CollectionsFixture((scene, _) =>
        {
            var panel = scene.CreateRoot("ShopPanel");
            shop = panel.AddComponent<ShopManager>();
            shop.infoPanel = panel.AddChild("InfoPanel");
            shop.infoPanel.SetActive(false);
        }).Start();
        var audio = fixture.Control.audioManager!;
        shop!.audioManager = audio;
        shop.smashselect = fixture.Tone(0.3f);
        // The shop gets no reference to this clip, only its registered name. Its 0.6 peak differs
        // from the 0.3 of the info sound, so the measured level tells which one played.
        fixture.Tone(0.6f, ShopManager.BackSound);

        shop.OnInfoClicked();
        Assert.True(shop.infoPanel!.ActiveSelf);
        Assert.Equal(0.3f, PeakOfNextFrame(fixture), 2);

        shop.OnBackClicked(shop.infoPanel);
        Assert.False(shop.infoPanel.ActiveSelf);
        Assert.Equal(0.6f, PeakOfNextFrame(fixture), 2);
    }

    private static float PeakOfNextFrame(CollectionsFixture fixture)
    {
        // Resetting first keeps earlier sounds out of the reading, which then covers a single
        // frame.
        fixture.Host.ResetAudioPeak();
        fixture.Host.Step();
        return fixture.Host.AudioPeak;
    }
}
