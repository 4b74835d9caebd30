namespace Game.Core;

/// <summary>Element-wise equality of arrays: two nulls are equal, a null and an array are not.</summary>
public static class ArrayExtention
{
    public static bool EqualsEx(this byte[]? arra, byte[]? arrb)
    {
        if (arra is null || arrb is null)
            return arra is null && arrb is null;
        return arra.AsSpan().SequenceEqual(arrb);
    }

    public static bool EqualsEx<T>(this T[]? arra, T[]? arrb)
    {
        if (arra is null || arrb is null)
            return arra is null && arrb is null;
        if (arra.Length != arrb.Length)
            return false;
        for (var i = 0; i < arra.Length; i++)
            if (!Equals(arra[i], arrb[i]))
                return false;
        return true;
    }
}
