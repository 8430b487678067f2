/*
 * Converts a text to a requested type through one chain of type checks, where the first that
 * matches decides. Lists, arrays and nullables call back into the same chain for their element or
 * underlying type, while vectors and number-only constructors share one splitter for their
 * numbers. Types with no branch of their own fall through to a reflection search for a static
 * factory and then for a constructor. Numbers are read with the invariant culture, so a template
 * gives the same values on every machine. No state changes between calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Mahjong.Engine.Templates;

/// <summary>
/// Turns attribute texts into member values: numbers, bools, enums, "x y [z]" vectors, and any type with a
/// static FromHex, Parse or Load taking a string (colours "#RRGGBB", pictures by resource path), and types built
/// from a few numbers ("x y w h" for a rectangle).
/// Lists and arrays are comma-separated. Throws FormatException with a readable reason.
/// </summary>
public static class ValueConverter
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static object? Convert(string text, Type type)
    {
        var under = Nullable.GetUnderlyingType(type);
        // Empty text means null only for a nullable type; for a plain int it reaches the number
        // branch and throws.
        if (under is not null) return text.Length == 0 ? null : Convert(text, under);
        // Returned untrimmed, so spaces in a caption survive.
        if (type == typeof(string) || type == typeof(object)) return text;
        if (type == typeof(bool)) return ParseBool(text);
        if (type.IsEnum) return ParseEnum(text, type);
        if (type == typeof(Vector2)) { var v = Floats(text, 1, 2); return new Vector2(v[0], v.Length > 1 ? v[1] : v[0]); }
        if (type == typeof(Vector3)) return ToVector3(Floats(text, 1, 3));
        if (type == typeof(Vector4))
        {
            // One number is the same on all four sides, as for nine-slice borders.
            var v = Floats(text, 1, 4);
            // Floats accepts any count from 1 to 4, so the two counts with no meaning here are
            // refused separately.
            if (v.Length is 2 or 3) throw new FormatException($"'{text}' needs 1 or 4 numbers");
            return v.Length == 1 ? new Vector4(v[0]) : new Vector4(v[0], v[1], v[2], v[3]);
        }
        // Must stay ahead of the factory search: float and int have a static Parse(string) too,
        // and that one follows the current culture.
        if (type.IsPrimitive || type == typeof(decimal))
        {
            try { return System.Convert.ChangeType(text.Trim(), type, Inv); }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw new FormatException($"'{text}' is not a {type.Name}");
            }
        }
        if (type.IsArray) return ConvertArray(text, type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (Array)ConvertArray(text, type.GetGenericArguments()[0])) list.Add(item);
            return list;
        }
        return ConvertByFactory(text, type);
    }

    public static bool ParseBool(string text) => text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" => true,
        "false" or "0" or "no" => false,
        _ => throw new FormatException($"'{text}' is not true or false"),
    };

    /// <summary>"x y", "x y z" or a single number for all axes (z stays 0 for two numbers).</summary>
    public static Vector3 ToVector3(float[] v) => v.Length switch
    {
        1 => new Vector3(v[0]),
        2 => new Vector3(v[0], v[1], 0),
        _ => new Vector3(v[0], v[1], v[2]),
    };

    /// <summary>
    /// Both bounds are inclusive. Runs of spaces and commas count as one separator, so "1, 2" gives
    /// two numbers.
    /// </summary>
    public static float[] Floats(string text, int min, int max)
    {
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < min || parts.Length > max)
            throw new FormatException($"'{text}' needs {(min == max ? $"{min}" : $"{min} to {max}")} numbers");
        var result = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, Inv, out result[i]))
                throw new FormatException($"'{parts[i]}' is not a number");
        return result;
    }

    private static object ParseEnum(string text, Type type)
    {
        object? value = null;
        foreach (var part in text.Split(['|', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Names match in any case and must be defined, but a part starting with a digit is
            // taken as a raw value even when no member has it.
            if (!Enum.TryParse(type, part, true, out var one) || (!char.IsDigit(part[0]) && !Enum.IsDefined(type, one)))
                throw new FormatException($"'{part}' is not one of {string.Join(", ", Enum.GetNames(type))}");
            // Parts are combined bit by bit: members worth 1 and 4, written "A|B", give 5.
            value = value is null ? one : Enum.ToObject(type, System.Convert.ToInt64(value, Inv) | System.Convert.ToInt64(one, Inv));
        }
        return value ?? throw new FormatException($"empty value for {type.Name}");
    }

    private static Array ConvertArray(string text, Type element)
    {
        // Only commas separate items, so "1 2, 3 4" makes two Vector2 values. Empty text gives an
        // empty array, but "1,,2" keeps an empty middle item, which an int element rejects.
        var parts = text.Length == 0 ? [] : text.Split(',', StringSplitOptions.TrimEntries);
        var array = Array.CreateInstance(element, parts.Length);
        for (var i = 0; i < parts.Length; i++) array.SetValue(Convert(parts[i], element), i);
        return array;
    }

    private static object? ConvertByFactory(string text, Type type)
    {
        foreach (var name in new[] { "FromHex", "Parse", "Load" })
        {
            var m = type.GetMethod(name, BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
            // The return type is checked so that a method of the right name that yields something
            // else is passed over.
            if (m is null || !type.IsAssignableFrom(m.ReturnType)) continue;
            object? value;
            try { value = m.Invoke(null, [text]); }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw new FormatException($"'{text}' is not a {type.Name}: {e.InnerException.Message}");
            }
            // The first usable factory is final: a null result throws instead of trying the next
            // name.
            return value ?? throw new FormatException($"no {type.Name} '{text}'");
        }
        // Rectangles and the like: a constructor of numbers takes "x y w h".
        foreach (var ctor in type.GetConstructors())
        {
            var ps = ctor.GetParameters();
            // Only constructors with two to four parameters, all float, qualify. The first one
            // found fixes the count, so a four-float constructor rejects "1 2 3".
            if (ps.Length is < 2 or > 4 || ps.Any(p => p.ParameterType != typeof(float))) continue;
            var v = Floats(text, ps.Length, ps.Length);
            return ctor.Invoke(v.Cast<object>().ToArray());
        }
        throw new FormatException($"a {type.Name} cannot be written in a template");
    }
}
