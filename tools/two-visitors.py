#!/usr/bin/env python3
"""Opens the sample gallery twice, as Ada and as Ben, and lets them see each other. Type "Ada: hello" here to chat.

Arguments, if there are any, are the command that starts one copy.
"""
import json, os, subprocess, sys, threading

RUN = [os.path.join(os.path.dirname(__file__), "..", "run.sh"), "https://vistoran/view/000000000000000000000001"]
SKINS = {"Ada": "curator", "Ben": "student"}
copies, poses, lock = {}, {}, threading.Lock()


def call(name, operation, message):
    with lock:
        if name in copies and copies[name].poll() is None:
            print(json.dumps({"id": 0, "call": operation, "args": [json.dumps(message)]}), file=copies[name].stdin, flush=True)


def relay(name):
    other = next(visitor for visitor in SKINS if visitor != name)
    for line in map(json.loads, copies[name].stdout):
        if line.get("event") == "Pose":
            poses[name] = {"UserId": name, "Name": name, "AvatarId": SKINS[name], "Message": json.loads(line["args"][0])}
            call(other, "PlayerManager.ReceiveNetworkMovement", poses[name])
        elif line.get("event") == "OnImportFinished" and other in poses:
            # Whoever stands still sends nothing, so a newcomer is told the last pose.
            call(name, "PlayerManager.ReceiveNetworkMovement", poses[other])


for name in SKINS:
    copy = subprocess.Popen([*(sys.argv[1:] or RUN), "--host"], stdin=subprocess.PIPE, stdout=subprocess.PIPE, encoding="utf-8")
    copy.stdout.readline()  # The first copy may have to be built before the second can start.
    copies[name] = copy
    threading.Thread(target=relay, args=[name], daemon=True).start()

for typed in sys.stdin:
    speaker, _, body = typed.partition(":")
    for name in copies:
        call(name, "ChatController.OnNewChatMessage", {"UserId": speaker, "Name": speaker, "Body": body.strip()})
