namespace Content.Activities.UnblockMe;

/// <summary>The City's sliding-block boards, shortest first, and the longest layout known.</summary>
public static class CityBoards
{
    /// <summary>Four moves; the arrows show the first two, then help is on.</summary>
    public static readonly BoardLayout First = new("City 1", "...... ...ED. AA.EDC .BBB.C .FFF.C ......", Hints: "ED");

    /// <summary>Nine moves.</summary>
    public static readonly BoardLayout Second = new("City 2", "..FEE. ..F... AAF..B CCC.DB ....DB ......");

    /// <summary>Sixteen moves.</summary>
    public static readonly BoardLayout Third = new("City 3", "I.HH.. I.K.C. AAKEC. GGGE.D BBBJJD ...FF.");

    /// <summary>Fifty-one moves: the longest shortest solution of a 6 by 6 board.</summary>
    public static readonly BoardLayout Hardest = new("Hardest", "GBBoLo GHIoLM GHIAAM CCCKoM ooJKDD EEJFFo");

    /// <summary>The City's boards in the order the City places them.</summary>
    public static IReadOnlyList<BoardLayout> All { get; } = [First, Second, Third];
}
