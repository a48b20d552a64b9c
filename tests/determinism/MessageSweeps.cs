/*
 * Builds random protocol messages, then hashes their bytes, their text and what comes of parsing
 * those bytes as a message of a random type. Fill walks the fields in declaration order and
 * ValueOf makes each value, calling Fill again for nested messages. All choices come from the one
 * input sequence, so a new field or message type shifts everything drawn after it.
 */
using Google.Protobuf.Reflection;
using Ostrel.Protocol;
using pbCommon;
using pbValdane;

namespace Ostrel.Determinism;

/// <summary>Fills messages through their reflective accessors, which shows that those survive native compilation too.</summary>
internal static class MessageSweeps
{
    /// <summary>
    /// Picked by index, so the order and number of entries are part of the digest.
    /// </summary>
    private static readonly IMessage[] Prototypes =
    [
        onFrameMsgNotify.DefaultInstance, BattleInfoResponse.DefaultInstance, LoginRequest.DefaultInstance,
        CreateRoomRequest.DefaultInstance, JoinRoomResponse.DefaultInstance, onLeaveRoomNotify.DefaultInstance,
        ProgressRequest.DefaultInstance, onProgressNotify.DefaultInstance,
    ];

    public static void Messages(Inputs inputs, Digest digest)
    {
        var message = Fill(AnyBuilder(inputs), inputs);
        var bytes = message.ToByteArray();
        digest.Add<byte>(bytes);
        digest.AddText($"{message}");

        // Read as another type, the bytes are unknown fields, fields of other kinds, or malformed.
        try
        {
            // Merging twice appends repeated fields a second time and overwrites single scalar
            // ones. The arguments are evaluated before Add runs, so a round hashes either these
            // bytes or the error text, never both.
            digest.Add<byte>(AnyBuilder(inputs).MergeFrom(bytes).MergeFrom(bytes).Build().ToByteArray());
        }
        catch (InvalidProtocolBufferException error)
        {
            digest.AddText(error.Message);
        }
    }

    private static IBuilder AnyBuilder(Inputs inputs) => Prototypes[inputs.Below(Prototypes.Length)].CreateBuilderForType();

    private static IMessage Fill(IBuilder builder, Inputs inputs)
    {
        foreach (var field in builder.DescriptorForType.Fields.InDeclarationOrder())
        {
            // Gives 0 to 3 entries for a repeated field and 0 or 1 for a single one, so about half
            // of the single fields stay unset.
            for (var count = inputs.Below(field.IsRepeated ? 4 : 2); count > 0; count--)
            {
                var value = ValueOf(field, builder, inputs);
                _ = field.IsRepeated ? builder.AddRepeatedField(field, value) : builder.SetField(field, value);
            }
        }

        return builder.Build();
    }

    /// <summary>
    /// The accessors take boxed values, so each arm must yield the field's exact type. A string's
    /// second character is any UTF-16 unit, and 2,048 of the 65,536 are unpaired surrogates. Kinds
    /// without an arm are treated as nested messages, so a new scalar kind needs its own.
    /// </summary>
    private static object ValueOf(FieldDescriptor field, IBuilder builder, Inputs inputs) => field.FieldType switch
    {
        FieldType.Int32 => (int)inputs.AnyScalar().Raw,
        FieldType.Int64 => inputs.AnyScalar().Raw,
        FieldType.UInt32 => (uint)inputs.AnyScalar().Raw,
        FieldType.UInt64 => (ulong)inputs.AnyScalar().Raw,
        FieldType.Bool => inputs.Below(2) == 0,
        FieldType.Float => BitConverter.Int32BitsToSingle((int)inputs.Bits()),
        FieldType.String => $"{(char)inputs.Below(0x80)}{(char)inputs.Bits()}",
        FieldType.Enum => (gameType)inputs.Below(3),
        _ => Fill(builder.CreateBuilderForField(field), inputs),
    };
}
