/*
 * Contract for controls told of a context click, without pointer data.
 */
namespace Corvani.UI.Input;

public interface IContextClickable : IControl
{
    void OnContextClick();
}
