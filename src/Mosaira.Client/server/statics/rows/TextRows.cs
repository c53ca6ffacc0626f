namespace Mosaira.Client.ServerStatic;

/// <summary>One line of a story dialog.</summary>
public class DialogText
{
    public int id, set_num, condition, condition_value;
    public string? img_body, img_face, face_pos;
    public int position;
    public string? text;
}

/// <summary>The inbox wording of one event's messages.</summary>
public class EventMsg
{
    public int id, event_id, msg_template;
    public string? title, msg, btn1, item_ids;
}

/// <summary>The inbox wording of one message type.</summary>
public class Message
{
    public int id, msg_template, expiry_date;
    public string? title, msg, item_ids, btn1;
}

/// <summary>One setting of the age gate.</summary>
public class AgeGate
{
    public string? key, value;
}
