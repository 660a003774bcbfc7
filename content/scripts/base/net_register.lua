-- Server messages handled in Lua. A script fills in its entry and claims the id with
-- PacketFactoryManager's AddLuaPacketHander:
--
--   PackHandlers[id] = { message = "STC_Some_MSG", handle = function(reply) ... end }
PackHandlers = {}

-- The network layer calls this for each reply whose id a script has claimed.
function ReceivePack(id, bytes)
  local handler = PackHandlers[id] or error("no handler for the claimed message " .. id)
  handler.handle(pb.decode(handler.message, bytes))
end
