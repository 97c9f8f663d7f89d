/*
 * Fills one scrolling grid, built once in the constructor, with whatever cells the caller passes
 * to Show, which destroys the earlier cells first and returns the view to the top after opening.
 */
namespace Zorvan.Presentation;

/// <summary>A titled grid of icons, for browsing a collection.</summary>
public sealed class PopupGrid : PopupWindow<PopupGrid>
{
    private readonly ScrollView scroll;
    private readonly Entity content;

    public PopupGrid() : base(CanvasOrder.GridPopup) =>
        Build("Grid Popup", "", FullWidth,
            Ui.Divider(),
            Ui.Scroll(out scroll, Ui.Grid(Vec2.One * Cell.Size).As(out content)).MinHeight(Cell.Size));

    public void Show(IEnumerable<Cell> cells)
    {
        content.DestroyChildren();
        content.WithChildren(cells.Select(cell => cell.Entity));
        Open();
        scroll.ScrollToTop();
    }
}
