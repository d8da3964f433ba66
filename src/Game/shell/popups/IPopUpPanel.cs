using Data;

namespace UI;

/// <summary>
/// What the popup manager needs of a popup object: which kind it is shown as, showing and closing.
/// A popup pushes its own close on the Back stack when it starts to show and pops it once closed.
/// </summary>
public interface IPopUpPanel
{
    Constants.PopUpType popUpType { get; set; }

    /// <summary>A popup that is destroyed when it closes (and forgotten by the manager).</summary>
    bool needDestroy { get; }

    void ShowPanel();

    void ClosePanel();
}
