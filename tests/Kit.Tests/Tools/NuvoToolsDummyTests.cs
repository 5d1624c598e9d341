using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.Tools;

namespace Kit.Tests.Tools;

public sealed class NuvoToolsDummyTests : IDisposable
{
    private readonly KitHost _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Without_a_native_library_the_dummy_answers_its_fixed_texts_and_stores_nothing()
    {
        SavedData.Init();
        NuvoTools.Register(_kit.Runtime);
        _kit.Runtime.Resources.Instantiate(NuvoTools.TEMPLATE);
        var tools = NuvoTools.instance!;
        var ids = new List<string>();
        var referrers = new List<InstallRefererData>();
        NuvoTools.onReceivedDeviceAppSetId += ids.Add;
        NuvoTools.onReceivedInstallReferer += referrers.Add;

        // No frame is stepped after the requests, so the dummy has to answer within the call.
        tools.RequestDeviceId();
        tools.RequestInstallReferer();
        tools.SetValue("coins", "5");

        Assert.IsType<NuvoToolsDummy>(NuvoTools.nuvoTools);
        Assert.Equal(["Editor"], ids);
        Assert.Equal(("google-play", "organic"), (referrers.Single().source, referrers.Single().medium));
        // The earlier SetValue left nothing behind, so the caller's default comes back.
        Assert.Equal("0", tools.GetValue("coins", "0"));
        Assert.True(tools.GetCurrentlyUsedMemory() > 0);
        Assert.Equal("", tools.EncryptAES256("x"));
    }
}
