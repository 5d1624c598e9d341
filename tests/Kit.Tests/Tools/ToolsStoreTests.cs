/*
 * Checks the blocking store calls of the tools object and the cipher beneath them. Tests write
 * through the tools object, then inspect or alter the sealed entries in the scripted library's
 * Values and read them back. They cover hidden keys and values, damaged entries, a replaced
 * install key, removal, and entries in the earlier format, which are moved to the current form
 * when read.
 */
using Engine.Core.Logging;
using NuvoKIDS;
using NuvoKIDS.Cryptography;
using Platform.Tools;

namespace Kit.Tests.Tools;

public sealed class ToolsStoreTests : IDisposable
{
    private readonly ToolsHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_value_round_trips_and_neither_key_nor_value_reaches_the_native_side_in_the_clear()
    {
        _host.Tools.SetValue("coins", "12 gold");

        var (key, value) = Assert.Single(_host.Library.Values);
        Assert.StartsWith(AES.KEY_PREFIX, key);
        Assert.StartsWith(AES.VALUE_PREFIX, value);
        Assert.DoesNotContain("coins", key);
        Assert.DoesNotContain("gold", value);
        Assert.Equal("12 gold", _host.Tools.GetValue("coins", "none"));
    }

    [Fact]
    public void The_same_key_maps_to_one_native_key_and_the_same_value_seals_differently_each_time()
    {
        _host.Tools.SetValue("coins", "5");
        var first = _host.Library.Values.Single();
        _host.Tools.SetValue("coins", "5");
        // Single also proves that the second write replaced the first: had the key mapped
        // differently, two entries would be stored.
        var second = _host.Library.Values.Single();

        Assert.Equal(first.Key, second.Key);
        Assert.NotEqual(first.Value, second.Value);
        // Key mapping respects case, so "coins" and "Coins" are separate entries.
        Assert.NotEqual(AES.MapKey("coins"), AES.MapKey("Coins"));
    }

    [Fact]
    public void A_changed_value_or_the_plain_default_reads_as_the_default()
    {
        Assert.Equal("none", _host.Tools.GetValue("missing", "none"));

        _host.Tools.SetValue("coins", "5");
        var key = _host.Library.Values.Keys.Single();
        var sealedValue = _host.Library.Values[key];
        // Swaps the sixth character from the end for "A", or for "B" if it is "A" already, so the
        // text changes every time while its length and alphabet stay valid. That position lies
        // ahead of any Base64 padding.
        var tampered = sealedValue[..^6] + (sealedValue[^6] == 'A' ? 'B' : 'A') + sealedValue[^5..];
        _host.Library.Values[key] = tampered;
        Assert.Equal("none", _host.Tools.GetValue("coins", "none"));

        _host.Library.Values[key] = "v2.not base64!";
        Assert.Equal("none", _host.Tools.GetValue("coins", "none"));
        // One error for the altered value and one for the text that is not Base64; the missing key
        // at the top logs none.
        Assert.Equal(2, _host.Kit.Host.Log.Messages(LogKind.Error).Count(m => m.StartsWith("NuvoTools::GetValue", StringComparison.Ordinal)));
    }

    [Fact]
    public void Values_sealed_under_a_lost_install_key_read_as_the_default()
    {
        _host.Tools.SetValue("coins", "5");

        // A fresh key replaces the one the value was sealed under. Key mapping depends on it too,
        // so the old entry is no longer even looked up under its native key.
        _host.Kit.Runtime.Services.Set(ToolsStoreKey.InMemory());

        Assert.Equal("0", _host.Tools.GetValue("coins", "0"));
        Assert.NotEqual(_host.Library.Values.Keys.Single(), AES.MapKey("coins"));
    }

    [Fact]
    public void A_sealed_value_whose_plus_signs_became_spaces_still_opens()
    {
        string sealedValue;
        // Sealing gives a different text each time and not every one has a plus sign, so the loop
        // repeats until one does; otherwise the replacement below would test nothing.
        do
            sealedValue = AES.Encrypt("a value with some length to it");
        while (!sealedValue.Contains('+', StringComparison.Ordinal));

        Assert.Equal("a value with some length to it", AES.Decrypt(sealedValue.Replace('+', ' ')));
    }

    [Fact]
    public void Remove_takes_away_what_set_stored()
    {
        _host.Tools.SetValue("coins", "5");
        _host.Tools.SetValue("gems", "1");

        _host.Tools.RemoveValue("coins");

        Assert.Single(_host.Library.Values);
        Assert.Equal("none", _host.Tools.GetValue("coins", "none"));
        Assert.Equal("1", _host.Tools.GetValue("gems", "none"));
    }

    [Fact]
    public void Without_the_earlier_key_material_an_old_value_reads_as_the_default_logged_once()
    {
        Assert.Equal("0", _host.Tools.GetValue("coins", "0"));
        Assert.Equal("0", _host.Tools.GetValue("gems", "0"));

        // Two keys were read, yet the notice may appear once in total, not once per key.
        Assert.Single(_host.Kit.Host.Log.Messages(LogKind.Log), m => m.Contains("earlier store format", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_earlier_key_material_an_old_value_moves_to_the_current_form_on_its_first_read()
    {
        var settings = KitSettings.Current;
        settings.tools_store_legacy_password = new string('p', 50);
        settings.tools_store_legacy_salt = new string('s', 50);
        settings.tools_store_legacy_iv = "0123456789abcdef";
        // In the earlier format the key is enciphered as well, and the same text must come out
        // each time or the old entry could not be found.
        var oldKey = LegacyCipher.EncryptText("coins");
        _host.Library.Values[oldKey] = LegacyCipher.EncryptText("7");

        Assert.Equal("7", _host.Tools.GetValue("coins", "0"));

        // A single entry means that the move also deleted the old one after writing the new.
        var (key, value) = Assert.Single(_host.Library.Values);
        Assert.Equal(AES.MapKey("coins"), key);
        Assert.StartsWith(AES.VALUE_PREFIX, value);
        Assert.Equal("7", _host.Tools.GetValue("coins", "0"));

        // Puts an old entry back beside the current one: removal has to clear both, or the old
        // value would come back on the next read.
        _host.Library.Values[oldKey] = LegacyCipher.EncryptText("9");
        _host.Tools.RemoveValue("coins");
        Assert.Empty(_host.Library.Values);
    }
}
