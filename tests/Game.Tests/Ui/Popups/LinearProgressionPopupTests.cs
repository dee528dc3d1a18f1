using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>The shipped popup that ends the beginner jobs: its button closes it and drops the popups queued behind it.</summary>
public sealed class LinearProgressionPopupTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Its_button_closes_it_and_the_popups_waiting_behind_it()
    {
        var popups = PopupController.Instance!;
        ViewControl.Control!.ShowLinearProgressionFinishPopUp();
        Settle();
        Assert.IsType<LinearProgressionPopup>(popups.GetPopupByName("LinearProgressionComplite"));
        ViewControl.Control.ShowCreateAccountPopupInOrder();
        Settle();
        Assert.True(popups.IsSpecificPopUpActive("LinearProgressionComplite"));

        Click("LinearProgressionComplite/Content/CloseButton");

        Assert.False(popups.IsAnyPopupActive());
    }
}
