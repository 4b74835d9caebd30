namespace Game.Tests.Lockstep;

// Byte arrays as the spaced hex text the known answers are written in ("03 00 00 00 61").
internal static class Bytes
{
    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes).Chunk(2).Aggregate(
        new System.Text.StringBuilder(), (text, pair) => text.Append(text.Length == 0 ? "" : " ").Append(pair)).ToString();

    public static byte[] Parse(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
