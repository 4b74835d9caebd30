using System.Globalization;
using System.Text;
using Game.Battle;
using Game.Battle.Heroes;

namespace Game.Lockstep;

/// <summary>One player's input for one tick inside a frame; player index -1 marks a slot without input.</summary>
public sealed class PlayerInput_Msg : BaseFormater
{
    public const int EmptySlot = -1;

    private const char Separator = '*';

    public int playerIndex = EmptySlot;
    public int clientTick;
    public PlayerInput? input;

    public PlayerInput_Msg()
    {
    }

    public PlayerInput_Msg(int clientTick, int playerIndex, PlayerInput? input)
    {
        this.clientTick = clientTick;
        this.playerIndex = playerIndex;
        this.input = input;
    }

    /// <summary>
    /// Whether this client sends the input for that hero: a human hero's only from its own player, a
    /// computer hero's only from the client whose character component controls it (heroes have no such
    /// component yet, so none is sent); then only when it moves, changed its held flag or uses a skill.
    /// </summary>
    public bool IsNeedSend(HeroEntity? hero, PlayerInput last)
    {
        if (input is null || hero is null)
        {
            return false;
        }
        var speaks = hero.IsRobot ? hero.charaComponent?.CanControllRobot() == true : hero.IsLocalPlayer;
        return speaks && input.IsNeedSend(last);
    }

    public PlayerInput_Msg Clone() => new() { playerIndex = playerIndex, clientTick = clientTick, input = input?.Clone() };

    /// <summary>The player index carried by a frame text part: its first character as a decimal digit.</summary>
    public static int GetPlayerIndex(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            throw new ArgumentException("A player index part needs at least one digit.", nameof(text));
        }
        return text[0] - '0';
    }

    public override void Serialize(Serializer writer)
    {
        writer.Write(playerIndex);
        writer.Write(clientTick);
        writer.Write(input);
    }

    public override void Deserialize(Deserializer reader)
    {
        playerIndex = reader.ReadInt32();
        clientTick = reader.ReadInt32();
        input = reader.ReadRef<PlayerInput>();
    }

    /// <summary>Appends "index*tick*" and then the input's own text when there is one.</summary>
    public void AppendString(StringBuilder sb)
    {
        sb.Append(CultureInfo.InvariantCulture, $"{playerIndex}{Separator}{clientTick}{Separator}");
        input?.AppendString(sb);
    }

    /// <summary>
    /// Parses "index*tick*input". The text comes from the network: anything but exactly two "*", a digit
    /// leading the index part, a decimal tick and an empty or well-formed input part leaves the message
    /// unchanged and returns false. An empty input part, as written for a message without input, gives a
    /// new record with its defaults.
    /// </summary>
    public bool FromString(ReadOnlySpan<char> text)
    {
        Span<Range> parts = stackalloc Range[4];
        if (text.Split(parts, Separator) != 3)
        {
            return false;
        }
        var indexPart = text[parts[0]];
        if (indexPart.IsEmpty || !char.IsAsciiDigit(indexPart[0]))
        {
            return false;
        }
        if (!int.TryParse(text[parts[1]], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var tick))
        {
            return false;
        }
        var parsed = new PlayerInput();
        var inputPart = text[parts[2]];
        if (!inputPart.IsEmpty && !parsed.FromString(inputPart))
        {
            return false;
        }
        playerIndex = GetPlayerIndex(indexPart);
        clientTick = tick;
        input = parsed;
        return true;
    }
}
