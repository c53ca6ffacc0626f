using System.Reflection;
using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.Tests.Typography;

public sealed class TextStyleTests
{
    static readonly TextStyle Style = new(24, TextAlign.MiddleCenter, Wrap: true, Outline: 2, Rich: false, LineSpacing: 1.1f, MinSize: 12);

    /// <summary>
    /// The comparison is written by hand, so a field added later would be left out of it silently: every field, found by
    /// reflection, must tell two styles apart on its own.
    /// </summary>
    [Fact]
    public void Styles_that_differ_in_any_one_field_are_not_equal()
    {
        var fields = typeof(TextStyle).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            var name = field.Name.TrimStart('<').Split('>')[0];
            object other = Style;
            field.SetValue(other, Varied(field.GetValue(Style), field.FieldType));
            var changed = (TextStyle)other;
            Assert.False(Style.Equals(changed), $"{name} is not compared");
            Assert.False(Style == changed, $"{name} is not compared");
            Assert.True(Style.GetHashCode() != changed.GetHashCode(), $"{name} is not hashed");
        }
        Assert.True(Style.Equals(Style with { }));
    }

    static object Varied(object? value, Type type) => value switch
    {
        float number => number + 1,
        bool flag => !flag,
        Enum when type.IsEnum => Enum.ToObject(type, (Convert.ToInt32(value) + 1) % Enum.GetValues(type).Length),
        _ => throw new InvalidOperationException($"Say here how a {type.Name} field of a text style may differ."),
    };
}
