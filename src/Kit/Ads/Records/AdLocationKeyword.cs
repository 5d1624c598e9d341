namespace NuvoKIDS;

/// <summary>A placement keyword, as the configuration names a location.</summary>
public sealed class AdLocationKeyword
{
    private readonly string _keyword;

    public AdLocationKeyword(string _keyword) => this._keyword = _keyword ?? "";

    public string keyword => _keyword;

    public string getKeyword() => _keyword;

    public override string ToString() => _keyword;
}
