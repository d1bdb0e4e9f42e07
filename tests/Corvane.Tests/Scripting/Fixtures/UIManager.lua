function Open(name, data, close)
  generic(GUIManager, "Open", GUIBase)("TransferLayer", name, data, function(view) close(view.uiName) end)
end

function OnDestroy(name)
  GUIManager.Destroy(name)
end
