using System.Globalization;

namespace NuvoKIDS.SavedDataManager.Data;

/// <summary>The list reply: the bundle's snapshots on the server.</summary>
public sealed class GetSnapshotsResponse : BaseResponse
{
    public List<File?>? files;

    public sealed class File
    {
        /// <summary>ISO 8601, e.g. "2024-03-01T14:05:09Z".</summary>
        public string? creation_date;
        public string? name;
        public string? url;
    }

    private static readonly string[] DateFormats =
        ["yyyy-MM-dd'T'HH:mm:ssK", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF"];

    /// <summary>
    /// One online snapshot per file, in the server's order, its date in local time. A date that is not ISO 8601
    /// fails the whole list.
    /// </summary>
    public List<GameSnapshot> GetGameSnapshots()
    {
        var snapshots = new List<GameSnapshot>();
        foreach (var file in files ?? [])
        {
            if (file is null)
                continue;
            if (!DateTimeOffset.TryParseExact(file.creation_date, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
                throw new FormatException("Not an ISO 8601 creation_date: '" + file.creation_date + "'.");
            snapshots.Add(new GameSnapshot
            {
                storage_type = SnapshotStorageType.Online,
                creation_date = date.LocalDateTime,
                name = file.name ?? "",
                path = file.url ?? "",
            });
        }
        return snapshots;
    }
}
