using System.Security.Cryptography;

namespace Sandbox;

/// <summary>The game server's leave for one contract call with given arguments, good for one use.</summary>
public sealed class Permits : GameTopic
{
    const int signatureDigits = 130;

    Table<PermitRow> table => Table<PermitRow>();

    /// <summary>Returns the text that the call must carry.</summary>
    /// <param name="terms">Who may do what; the call must give rise to the very same text.</param>
    /// <param name="detail">A number that the call needs and its arguments do not hold.</param>
    public string Issue(string terms, int detail = 0) =>
        table.Put(new PermitRow("0x" + RandomNumberGenerator.GetHexString(signatureDigits, true), terms, detail, now)).key;

    /// <summary>Uses a permit up, and returns its detail.</summary>
    public int Redeem(string signature, string terms)
    {
        var permit = table.Find(signature);
        Refusal.Unless(permit?.terms == terms, "invalid signature");
        table.Remove(signature);
        return permit.detail;
    }

    protected internal override void Upkeep()
    {
        foreach (var permit in table.all.Where(permit => permit.date + Millis.day < now).ToList())
            table.Remove(permit.key);
    }

    sealed record PermitRow(string key, string terms, int detail, long date) : IRow;
}
