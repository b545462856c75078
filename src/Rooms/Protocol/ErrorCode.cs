namespace Rooms.Protocol;

/// <summary>Codes of <see cref="OperationFailedMessage"/>, shown to the game with the server's message.</summary>
public static class ErrorCode
{
    public const short NoMatchFound = 1;
    public const short RoomFull = 2;
    public const short RoomClosed = 3;
    public const short RoomNotFound = 4;
    public const short RoomNameTaken = 5;
    public const short NotInRoom = 6;
    public const short AlreadyInRoom = 7;
    public const short NotMaster = 8;
    public const short NotController = 9;
    public const short UnknownView = 10;
    public const short InvalidArgument = 11;
    public const short ViewIdTaken = 12;
    public const short PlayerNotInRoom = 13;

    /// <summary>The operation would take the room or its sender past one of the server's limits.</summary>
    public const short LimitExceeded = 14;

    /// <summary>The service's workers sent a room request on and on without serving it.</summary>
    public const short TooManyRedirects = 15;
}
