using Engine.Core;

namespace Game.Core;

/// <summary>Grows and shrinks arrays by replacing them with resized copies.</summary>
public static class ArrayHelper
{
    public static T AddArrayElement<T>(ref T[]? array) where T : new() => AddArrayElement(ref array, new T());

    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        array = array is null ? [elToAdd] : [.. array, elToAdd];
        return elToAdd;
    }

    /// <summary>Drops the element at <paramref name="index"/>; an index outside the array is reported and changes nothing.</summary>
    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        if (index < 0 || index >= array.Length)
        {
            Log.Warning("invalid index in DeleteArrayElement: " + index);
            return;
        }
        array = [.. array[..index], .. array[(index + 1)..]];
    }
}
