-- The devices from which an account may be used: the one it was made on, and those that a sign-in brought it to.
-- Before, an account was found by the device it was made on alone.
CREATE TABLE devices (
    device_id TEXT NOT NULL,
    user_id TEXT NOT NULL REFERENCES accounts,
    UNIQUE (device_id, user_id)
);
INSERT INTO devices SELECT device_id, id FROM accounts WHERE device_id NOT NULL ORDER BY rowid;

-- Replies to requests that changed something, so that a copy of one changes nothing more. A row is kept as long as
-- the request's own time, in milliseconds, would still be let in.
CREATE TABLE answered_requests (
    key TEXT PRIMARY KEY,
    stamp INTEGER NOT NULL,
    reply TEXT NOT NULL
);
CREATE INDEX answered_requests_by_stamp ON answered_requests (stamp);

PRAGMA user_version = 2;
