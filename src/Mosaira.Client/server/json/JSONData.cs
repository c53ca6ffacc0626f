/*
 * Stores one scalar as text, whatever type it was made from: the typed constructors assign the As
 * properties of JSONNode, which format the number or flag and store it through Value. Both writers
 * take the text through a check that throws on null.
 */
namespace Mosaira.Client.Networking;

/// <summary>A JSON scalar, held as its text and always written quoted.</summary>
public class JSONData : JSONNode
{
    string? m_Data;

    public JSONData(string? aData) => m_Data = aData;

    public JSONData(int aData) => AsInt = aData;

    public JSONData(float aData) => AsFloat = aData;

    public JSONData(double aData) => AsDouble = aData;

    public JSONData(bool aData) => AsBool = aData;

    public override string Value { get => m_Data!; set => m_Data = value; }

    string Text => m_Data ?? throw new InvalidOperationException("A JSON scalar made from a null text cannot be written.");

    public override string ToString() => Escape(Text, asString: true);

    /// <summary>Picks the first tag under which the text reads back unchanged.</summary>
    public override void Serialize(BinaryWriter aWriter)
    {
        // Read before a tag goes out, so a null text throws without leaving half a node in the
        // stream.
        var text = Text;
        // A text such as 007 matches no candidate, since a number would come back as 7, and is
        // stored as text.
        if (new JSONData(AsInt).Value == text)
            Tagged(JSONBinaryTag.IntValue).Write(AsInt);
        else if (new JSONData(AsFloat).Value == text)
            Tagged(JSONBinaryTag.FloatValue).Write(AsFloat);
        else if (new JSONData(AsDouble).Value == text)
            Tagged(JSONBinaryTag.DoubleValue).Write(AsDouble);
        else if (new JSONData(AsBool).Value == text)
            Tagged(JSONBinaryTag.BoolValue).Write(AsBool);
        else
            Tagged(JSONBinaryTag.Value).Write(text);

        BinaryWriter Tagged(JSONBinaryTag tag)
        {
            aWriter.Write((byte)tag);
            return aWriter;
        }
    }
}
