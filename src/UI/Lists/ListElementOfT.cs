namespace Corvani.UI.Lists;

/// <summary>A list item that carries data and can size itself to it before it is laid out.</summary>
public abstract class ListElement<T> : ListElement
{
    public T? Data { get; private set; }

    public void SetData(T data, bool asFloating)
    {
        Data = data;
        OnSetData(data, asFloating);
    }

    protected abstract void OnSetData(T data, bool asFloating);
}
