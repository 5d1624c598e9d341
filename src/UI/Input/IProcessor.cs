namespace Corvani.UI.Input;

/// <summary>Binds touch handlers of one kind to the controls of one interface.</summary>
public interface IProcessor
{
    Type ControlHandleType { get; }

    bool Active { get; set; }

    /// <summary>The handler bound to the data's control, or none when the control is not served.</summary>
    ITouchHandler? StartProcessing(InputData data);

    /// <summary>Resets every bound handler and returns it to the idle queue.</summary>
    void EndProcessing();
}
