/*
 * Registers the board page under its page type and pairs the template path of each view with the
 * method that builds it, so that a view's Create, such as BoardResultOverlayView's, can find its
 * template by that path.
 */
using Zarne.Features;
using Zarne.Home.Board.UI;

namespace Zarne.Home.Board;

/// <summary>The skill board: its page, its map view and squares, and its result views.</summary>
public sealed class BoardRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<BoardPage>(PageType.Board);
        feature.Template(BoardView.TemplatePath, BoardView.BuildTemplate);
        feature.Template(BoardSquareContent.TemplatePath, BoardSquareContent.BuildTemplate);
        feature.Template(BoardResultStatusUpEffect.TemplatePath, BoardResultStatusUpEffect.BuildTemplate);
        feature.Template(BoardResultPopup.TemplatePath, BoardResultPopup.BuildTemplate);
        feature.Template(BoardResultOverlayView.TemplatePath, BoardResultOverlayView.BuildTemplate);
    }
}
