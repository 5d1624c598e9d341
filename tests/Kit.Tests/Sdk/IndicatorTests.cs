/*
 * Checks that flag changes on an indicator controller are saved and reported through its event,
 * and that the manager finds controllers by type.
 */
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed class IndicatorTests : IDisposable
{
    private readonly KitHost _kit = new();

    public IndicatorTests() => SavedData.Init();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Changing_a_flag_saves_the_state_and_raises_its_event_once()
    {
        var controller = new IndicatorController(IndicatorType.Vibration);
        var changes = new List<bool>();
        controller.OnValueChanged += changes.Add;

        // The list ends up holding just false: a new controller already has Value true, so this
        // assignment raises nothing, and setting Enabled does not raise this event.
        controller.Value = true;
        controller.Value = false;
        controller.Enabled = true;

        Assert.Equal([false], changes);
        Assert.Equal(IndicatorController.FLAG_ENABLED, SavedData.GetInt("NuvoIndicator_Vibration", -1));
        Assert.True(new IndicatorController(IndicatorType.Vibration).Enabled);
        Assert.NotNull(IndicatorManager.GetController(IndicatorType.Music));
        Assert.Throws<KeyNotFoundException>(() => IndicatorManager.GetController((IndicatorType)7));
    }
}
