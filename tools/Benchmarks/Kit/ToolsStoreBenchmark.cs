using Benchmarks.Harness;
using Engine.Testing;
using NuvoKIDS.Cryptography;

namespace Benchmarks.Kit;

/// <summary>
/// One SetValue and one GetValue of the encrypted tools store against an in-memory native store: the earlier
/// per-call key derivation beside the current keyed-once HMAC key map and AES-GCM values, in one run.
/// Target: the current path at least 20 times faster.
/// </summary>
public sealed class ToolsStoreBenchmark : IBenchmark
{
    private const double TargetSpeedUp = 20;

    public string Name => "kit-tools-store";

    public string Measures => "a Set and Get of the encrypted tools store, earlier per-call key derivation against the current path";

    public string Goal => ">= 20x faster than the earlier path";

    public void Run(BenchmarkReport report)
    {
        using var host = TestEngine.Create();
        var native = new Dictionary<string, string>();
        const string key = "telemetry_user_sampling";
        const string value = "0.4183920117";

        var earlier = report.Time("Set + Get, per-call PBKDF2 (earlier)", 50, () =>
        {
            native[PerCallDerivationCipher.Encrypt(key)] = PerCallDerivationCipher.Encrypt(value);
            _ = PerCallDerivationCipher.Decrypt(native[PerCallDerivationCipher.Encrypt(key)]);
        });
        native.Clear();
        var current = report.Time("Set + Get, HMAC key + AES-GCM (current)", 20_000, () =>
        {
            native[AES.MapKey(key)] = AES.Encrypt(value);
            _ = AES.Decrypt(native[AES.MapKey(key)]);
        });

        report.Ratio("earlier / current", earlier, current);
        var speedUp = earlier.MedianNanoseconds / current.MedianNanoseconds;
        report.Line($"{"bytes per Set + Get",-40} {BenchmarkReport.FormatBytes(current.BytesPerIteration)} (earlier {BenchmarkReport.FormatBytes(earlier.BytesPerIteration)})");
        report.AtLeast("current speed-up over the earlier path", speedUp, TargetSpeedUp, BenchmarkReport.FormatTimes);
    }
}
