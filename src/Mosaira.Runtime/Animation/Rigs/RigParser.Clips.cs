/*
 * Fills clips and motions from the lines that Read does not recognise as part of the figure. Begin
 * opens one and copies in the tracks and events of its bases; the event and track lines that
 * follow go to whichever is open. AddTracks turns a line's words into timed keys for each joint
 * and channel it names. Joints are looked up at once, so they must be declared on earlier lines.
 */
namespace Mosaira.Runtime.Animation;

public sealed partial class RigParser
{
    /// <summary>Clips and motions alike; only the clips can be played.</summary>
    readonly Dictionary<string, RigClip> _usable = [];

    RigClip? _open;

    RigClip Open => _open ?? throw Fault("this line is no statement, and lies in no clip");

    void ReadClipLine(string[] words)
    {
        switch (words)
        {
            case ["clip", var name, var seconds, .. var bases]:
                var duration = Number(seconds);
                // NaN fails this test as well. Playing divides by the duration, so it must be
                // above 0.
                _rig.Clips[name] = duration > 0 ? Begin(name, duration, bases) : throw Fault("a clip takes time");
                break;
            case ["motion", var name, .. var bases]:
                // Times are stored as fractions, so a motion's length of 1 has no effect on the
                // clips built from it.
                Begin(name, 1, bases);
                break;
            case ["event", var at, var name, .. var value]:
                AddEvent(Open, new(Number(at), name, value is [var number] ? (int)Number(number) : 0));
                break;
            case [var target, _, ..] when target.Split('.') is [var joints, var property]:
                AddTracks(joints.Split(','), property, words[1..]);
                break;
            default:
                throw Fault($"cannot read this '{words[0]}' line");
        }
    }

    RigClip Begin(string name, float duration, string[] bases)
    {
        var clip = new RigClip(name, duration);
        foreach (var (baseName, repeats) in bases.Select(SplitRepeats))
        {
            var source = _usable.GetValueOrDefault(baseName) ?? throw Fault($"no earlier clip or motion '{baseName}'");
            // A later base replaces an earlier one's track for the same joint and channel. Repeats
            // multiply: a track with 3, taken from 'walk*2', gets 6.
            foreach (var (target, track) in source.Tracks)
                clip.Tracks[target] = track with { Repeats = track.Repeats * repeats };
            // Each lap is squeezed into its share of the new clip: with 2 repeats, an event at 0.5
            // lands at 0.25 and 0.75.
            for (var lap = 0; lap < repeats; lap++)
                source.Events.ForEach(cue => AddEvent(clip, cue with { At = (lap + cue.At) / repeats }));
        }
        // Registered only after the bases are read, so a clip may build on an earlier one of the
        // same name.
        return _open = _usable[name] = clip;
    }

    void AddEvent(RigClip clip, RigEvent cue)
    {
        if (cue.At is < 0 or > 1)
            throw Fault("an event's time is a fraction of the clip, from 0 to 1");
        // The count serves as the index because the list is kept sorted, as Skeleton needs to fire
        // events in turn. Events at the same time keep the order in which they were added.
        clip.Events.Insert(clip.Events.Count(other => other.At <= cue.At), cue);
    }

    void AddTracks(string[] joints, string property, string[] words)
    {
        var repeats = 1;
        // The count must follow at least one key, so ReadKeys never gets an empty array.
        if (words is [_, .., ['*', ..] count])
            (words, repeats) = (words[..^1], SplitRepeats(count).Repeats);
        foreach (var channel in ChannelsOf(property))
        {
            var keys = ReadKeys(channel, words);
            foreach (var joint in joints)
            {
                // '-arm' gets a negated copy: values 0 and 20 become 0 and -20, while times and
                // eases stay.
                var own = joint.StartsWith('-') ? Array.ConvertAll(keys, key => key with { Value = -key.Value }) : keys;
                Open.Tracks[(JointIndex(joint.TrimStart('-')), channel)] = new(own, repeats);
            }
        }
    }

    RigKey[] ReadKeys(RigChannel channel, string[] words)
    {
        RigKey[] keys = [.. words.Select(word => ReadKey(channel, word))];
        // Must precede the check below: comparisons with NaN are false, so an untimed key would
        // slip through. Neighbours may share a time.
        SpreadUntimed(keys);
        if (keys[0].At < 0 || keys[^1].At > 1 || keys.Zip(keys[1..]).Any(pair => pair.Second.At < pair.First.At))
            throw Fault("key times are fractions of the clip, rising from 0 to 1");
        return keys;
    }

    // A key is [AT:]VALUE[~EASE].
    RigKey ReadKey(RigChannel channel, string word)
    {
        // '0.5:20~Linear' gives time 0.5, value 20 and a linear ease. NaN marks a missing time for
        // SpreadUntimed.
        var (at, rest) = Halves(word, ':') is var (time, tail) ? (Number(time), tail) : (float.NaN, word);
        var (value, ease) = Halves(rest, '~') is var (head, name) ? (head, Named<Ease>(name, "ease")) : (rest, Ease.InOutSine);
        // A picture cannot be blended, so its key always steps, though an ease written there must
        // still be a known one.
        return channel == RigChannel.Show ? new RigKey(at, 0, Picture(value), Ease.Step) : new(at, ValueOf(channel, value), null, ease);
    }

    /// <summary>The text on either side of the separator, when it holds exactly one.</summary>
    static (string, string)? Halves(string word, char separator) =>
        word.IndexOf(separator) is >= 0 and var at && word.IndexOf(separator, at + 1) < 0 ? (word[..at], word[(at + 1)..]) : null;

    static void SpreadUntimed(RigKey[] keys)
    {
        // Done before the last key, so that a lone untimed key lands at 0 and not at 1.
        if (float.IsNaN(keys[0].At))
            keys[0] = keys[0] with { At = 0 };
        if (float.IsNaN(keys[^1].At))
            keys[^1] = keys[^1] with { At = 1 };
        for (var i = 1; i < keys.Length; i++)
        {
            // The last key has a time by now, so the search succeeds. With four keys and only the
            // ends timed, the second goes 1/3 of the way from 0 to 1, and the third 1/2 of the way
            // from 1/3 to 1, which is 2/3.
            var timed = Array.FindIndex(keys, i, key => !float.IsNaN(key.At));
            if (timed > i)
                keys[i] = keys[i] with { At = float.Lerp(keys[i - 1].At, keys[timed].At, 1f / (timed - i + 1)) };
        }
    }

    (string Name, int Repeats) SplitRepeats(string word) => word.Split('*') is not [var name, var count] ? (word, 1)
        : int.TryParse(count, out var repeats) && repeats > 0 ? (name, repeats) : throw Fault($"'{count}' is not a number of repeats");
}
