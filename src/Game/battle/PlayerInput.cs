using System.Globalization;
using System.Text;
using FixedMath;
using Game.Lockstep;

namespace Game.Battle;

/// <summary>
/// What one player does in one tick: a direction on the ground plane (X is world x, Y is world z),
/// whether the stick is held, and a skill (-1 for none). Written as a message body, a snapshot body,
/// a hash term, a dump text and the compact text carried in frame texts.
/// </summary>
public sealed class PlayerInput : BaseFormater, IBackup, IHashCode, IDumpStr, INeedBackup, IEquatable<PlayerInput>
{
    public const int NoSkill = -1;

    private const char Separator = '|';

    public FixedVector2 moveDir = FixedVector2.Zero;
    public bool isTouchDown;
    public int skillId = NoSkill;

    public bool Equals(PlayerInput? other) =>
        other is not null && moveDir.X == other.moveDir.X && moveDir.Y == other.moveDir.Y
        && isTouchDown == other.isTouchDown && skillId == other.skillId;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is PlayerInput other && Equals(other));

    public override int GetHashCode() => HashCode.Combine(moveDir, isTouchDown, skillId);

    /// <summary>
    /// Whether this input carries anything for the other clients: a direction, a skill, or a change of the
    /// held flag against <paramref name="previous"/> (so a release is sent once).
    /// </summary>
    public bool IsNeedSend(PlayerInput previous) =>
        moveDir.X != FixedPoint.Zero || moveDir.Y != FixedPoint.Zero
        || isTouchDown != previous.isTouchDown || skillId != NoSkill;

    public PlayerInput Clone() => new() { moveDir = moveDir, isTouchDown = isTouchDown, skillId = skillId };

    // Message body, 21 bytes: raw X, raw Y, held, skill.
    public override void Serialize(Serializer writer)
    {
        writer.Write(moveDir);
        writer.Write(isTouchDown);
        writer.Write(skillId);
    }

    public override void Deserialize(Deserializer reader)
    {
        moveDir = reader.ReadVector2();
        isTouchDown = reader.ReadBoolean();
        skillId = reader.ReadInt32();
    }

    // Snapshot body: the held flag comes first here, unlike the message body. Both orders are stored forms.
    public void WriteBackup(Serializer writer)
    {
        writer.Write(isTouchDown);
        writer.Write(moveDir);
        writer.Write(skillId);
    }

    public void ReadBackup(Deserializer reader)
    {
        isTouchDown = reader.ReadBoolean();
        moveDir = reader.ReadVector2();
        skillId = reader.ReadInt32();
    }

    /// <summary>Held flag, direction and skill, weighted by the primes of the next three running indices.</summary>
    public int GetHash(ref int index)
    {
        unchecked
        {
            var hash = (isTouchDown ? 1 : 0) * PrimeTool.GetPrimer(index)
                + moveDir.GetHash(index) * PrimeTool.GetPrimer(index + 1)
                + skillId * PrimeTool.GetPrimer(index + 2)
                + 1;
            index += 3;
            return hash;
        }
    }

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        sb.Append(prefix).Append("isTouchDown:").Append(isTouchDown ? "True" : "False").Append('\n');
        moveDir.AppendTo(sb.Append(prefix).Append("moveDir:"));
        sb.Append('\n');
        sb.Append(prefix).Append("skillId:").Append(skillId.ToString(CultureInfo.InvariantCulture)).Append('\n');
    }

    /// <summary>Appends "rawX|rawY|held|skill", for example 2147483648|-4294967296|1|-1.</summary>
    public void AppendString(StringBuilder sb)
    {
        sb.Append(CultureInfo.InvariantCulture,
            $"{moveDir.X.RawValue}{Separator}{moveDir.Y.RawValue}{Separator}{(isTouchDown ? '1' : '0')}{Separator}{skillId}");
    }

    /// <summary>
    /// Parses the text form. The text comes from the network: anything but four non-empty fields with
    /// decimal numbers in the first, second and fourth leaves the record unchanged and returns false.
    /// The held field is true only when it is exactly "1".
    /// </summary>
    public bool FromString(ReadOnlySpan<char> text)
    {
        Span<Range> fields = stackalloc Range[5];
        if (text.Split(fields, Separator) != 4)
        {
            return false;
        }
        foreach (var field in fields[..4])
        {
            if (text[field].IsEmpty)
            {
                return false;
            }
        }
        if (!long.TryParse(text[fields[0]], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
            || !long.TryParse(text[fields[1]], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y)
            || !int.TryParse(text[fields[3]], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var skill))
        {
            return false;
        }
        moveDir = FixedVector2.FromRaw(x, y);
        isTouchDown = text[fields[2]] is "1";
        skillId = skill;
        return true;
    }
}
