// Who runs a remote call is the room service's own RpcTarget: the game names targets as the service does,
// so the gateway passes them straight through and the two can never drift apart.
global using RpcTarget = Rooms.Protocol.RpcTarget;
