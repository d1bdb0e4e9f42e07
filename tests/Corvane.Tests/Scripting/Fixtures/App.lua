-- Drives the running game the way a shipped script would. What it sees goes into "notes", for the test to read.
notes = {}
frames = 0

local function note(text)
  notes[#notes + 1] = text
end

local function onGreeting(_, args)
  note(("heard %s, %d characters, and %d"):format(args[0], utf8.len(args[0]), args[1]))
  GameEventManager.RaiseEvent(GameEventTypes.lua2, args[0] .. "，世界")
end

local function askToGoOn()
  AlertUtils.Instance:OpenOneButtonAlert("脚本", "好的", true, function() note("confirmed") end)
  local dialog = GUIManager.GetView("OneBtnMessageDialog")
  dialog:SetText("messageLabel", GUIExtension.UBB_Parser("来自脚本[br]的问候"))
  dialog:SetGobjectListener("messageLabel", EventListenerType.onClick, function(context)
    note("tapped " .. context.Sender.Name)
  end)
end

function awake()
  note("awake")
  greeter = delegate(GameEventCallback, onGreeting)
  GameEventManager.RegisterEvent(GameEventTypes.lua1, greeter)
end

function start()
  note("start")
  TimerManager.Instance:AddOnceTimer("script", 0.5, function(args)
    note("timer " .. args[0] .. args[1])
    askToGoOn()
  end, "第", 1)
end

function update()
  frames = frames + 1
end

function ondestroy()
  DebugLogger.LogWarning("再见")
end
